/*
 * Supplies a finished Markdown section, with headings, bullet lists and tables, as one
 * compile-time string. Nothing here measures, formats or checks anything: the figures are plain
 * prose, so a new benchmark run leaves them as they stand until someone edits the text. Several
 * passages depend on settings of the game and the bench, such as the scale of the Low view, the
 * number of speed streaks or the pairs in a quality run, and go stale without any compile error
 * when those change.
 */
namespace Lanesplit.Bench;

/// <summary>What the look of a ride costs and how it was kept cheap; kept by hand beside the figures.</summary>
internal static class LookFindings
{
    /// <summary>
    /// The raw literal strips the closing quotes' indentation from each line, so text indented less
    /// than that does not compile, and extra spaces reach the Markdown, where they keep wrapped
    /// lines inside their bullet. Braces stay literal, as nothing is interpolated. The blank line
    /// before the closing quotes makes the string end in one newline. When replacing speed-ups,
    /// take the median of the pairs' ratios, not the ratio of medians: the seven City evening pairs
    /// give 1.18, 1.39, 1.44, 1.63, 1.64, 1.92 and 2.03, so 1.63, while the medians 18.52 and 11.01
    /// ms would give 1.68.
    /// </summary>
    public const string Text = """
        ## The look of a ride: what it costs

        Everything the ride's picture gained is built once when a scene is made, and nearly all of it is carried in
        vertex colours, so the lit shader does no more work a pixel than it did:

        - the horizon's backdrop (hills, mesas, a skyline with lit windows at night, snow-capped mountains) is one ring
          mesh round the eye, drawn unlit after the opaque scene and before the sky, so it only shades pixels nothing
          nearer covers; its foot fades into the fog's colour, and it is recoloured only when the fog changes;
        - the clouds are painted into the sky dome's vertex colours (thicker with the weather's overcast, white at
          noon, pink at dusk, grey at night), so the sky costs the same pixels as before;
        - the road's detail (ground colour drifting in broad blotches, fields of crops, asphalt darker in the wheel
          tracks, repaired patches and seams) is vertex colour on grids that follow the cut-out ground layers, so each
          ground pixel is still shaded once; the grids have four rows a piece, since a software rasteriser
          pays for every triangle it sets up;
        - baked shade (ambient occlusion towards the ground and a hemisphere term) is multiplied into the props' and
          the traffic bodies' vertex colours at build time;
        - landmarks (bridges, signs, traffic lights, shop fronts, set-back blocks) go into each piece's props and glow
          meshes, so they add triangles but no draw calls; the pools of lamp light at night are one additive mesh a
          piece with street lamps; the speed streaks are 20 thin boxes, switched off below 120 km/h;
        - Low quality draws the 3D view at half the window's size and blits it up (a frame on this renderer is
          mostly its pixels).

        Measured with interleaved `--bench 6` runs against the same commit of main without this work, while the
        machine was loaded far past its 15 cores (load average 72 to 100: every figure is 3 to 4 times the quiet
        machine's, so only the differences between neighbouring runs mean anything):

        | scene (two-way, storm, High) | game median, this work | main | 3D phase, this work | main |
        |---|---|---|---|---|
        | City night, first version (4 rounds) | 29.7 to 43.1 ms | 26.7 to 31.6 ms | 5.1 to 6.0 ms | 3.0 to 3.2 ms |
        | Highway evening, after trimming triangles (2 rounds) | 31.9 to 36.9 ms | 30.8 to 31.7 ms | 3.8 to 5.2 ms | 3.2 ms |

        Switching one addition off at a time (City night, first version, one run each): all on 36.1 ms (3D 4.5 ms),
        no lamp pools 35.8 ms (4.6), no backdrop 36.1 ms (4.8), no streaks 34.1 ms (4.1): no single addition stood
        out; the extra time sat in the 3D phase, where llvmpipe sets up triangles, which is why the road grids were
        cut from twelve rows to four and the sky and backdrop rings made coarser. Opaque fragments a frame
        went from 1.076 to 1.108 screens (City night storm): the backdrop, the patches and the shop fronts.

        Low against High, the same build and scene (Highway evening storm, two-way), runs in turn on the loaded machine:
        with the view at 0.6 scale, High 36.9, 43.5, 83.4 ms against Low 28.8, 29.7, 33.4 ms; at half scale (what
        Low now draws), High 48.4, 41.3, 43.4 ms against Low 22.6, 37.1, 30.5 ms (and 20.8 ms alone): from 1.1 to
        2.1 times as fast, 1.4 times in the median of the pairs. At Low the blit of the smaller view makes llvmpipe
        finish the picture inside the 3D phase, which is why that phase grows there while the swap shrinks.

        **Third pass: surfaces with detail, lens halos and a lighter Low.** Each location makes one 256×256 tiling
        image at start-up (an atlas of grey patterns, one a channel: the asphalt's grain, the location's ground), about
        11 ms a location on the loaded machine, once a runtime; it is mip-mapped and read once a pixel, at the pixel's
        world position, by a variant of the lit shader that only the asphalt and the ground use (one trilinear lookup
        and a dot product; the variants compile on first use, and none at Low). The piece's land became a mesh and a
        draw of its own, so the rain's shine no longer runs over the grass: one more draw call a piece in view. The
        bench's capture records the image each draw read and the replay binds it, so the bare loop still draws what
        the game drew (a window test draws two grounds with two images and compares the replay pixel by pixel). The
        lens halos are one more sprite a vehicle lamp in the glow batch, at Medium and High.

        Measured in the window with `--bench 8` (City evening and Highway noon, thunderstorm, two-way, 1280×720),
        the build before this pass and this one taking turns, three rounds, while the machine was loaded far past its
        15 cores (load average 34 to 53, so every figure is two to four times the quiet machine's):

        | scene, High | before: median | this pass: median | before: over its bare replay | this pass: over its bare replay |
        |---|---|---|---|---|
        | City evening storm, round 1 | 20.49 ms | 18.65 ms | 1.29 | 1.31 |
        | City evening storm, round 2 | 13.37 ms | 12.39 ms | 1.36 | 1.30 |
        | City evening storm, round 3 | 16.19 ms | 14.78 ms | 1.35 | 1.22 |
        | Highway noon storm, round 1 | 15.15 ms | 13.67 ms | 1.31 | 1.28 |
        | Highway noon storm, round 2 | 14.07 ms | 14.21 ms | 1.32 | 1.21 |
        | Highway noon storm, round 3 | 10.11 ms | 11.74 ms | 1.29 | 1.17 |

        The detail costs less than the machine's noise: this pass was faster in four pairs of six (0.90 to 1.16 times
        the frame before it, 0.92 in the median).

        Low now also sums at most two lamps a mesh, leaves the lens halos out and pulls the fog in to 0.65 of its
        distance, so that fewer pieces, buildings and vehicles are set up (50 draw calls a frame in the City evening
        storm against 64 to 93 at High). High and Low of this build in turn, City evening storm, seven pairs on the
        same loaded machine (load 40 to 63): High 18.65, 12.39, 14.78, 15.33, 20.87, 19.67, 18.52 ms against Low 12.98,
        10.50, 7.29, 11.01, 10.87, 12.02, 11.39 ms: Low 1.18 to 2.03 times as fast, 1.63 times in the median of the
        pairs. At Low the frame is no longer the rasteriser's pixels but the triangles' set-up and the fixed cost of
        putting the window's picture on the screen, which the load inflates as much as High's pixels, so the ratio
        here is a loaded machine's; a quiet machine's was not measured.

        `dotnet run -c Release --project bench/Lanesplit.Bench -- quality` now measures it: the City evening and the
        Highway noon storms at High and at Low in turns (which goes first alternates), five pairs each, 8 s a run,
        with the machine's load beside each run. On the loaded machine (load 33 to 51): City evening, Low 1.66 times
        as fast as High in the median of the pairs (0.91 to 2.19: met); Highway noon, 1.23 times (1.11 to 1.48:
        missed). On the highway at noon High's pixels are cheap (no lamps, little overdraw), so Low's saving is
        smaller, and what is left at Low (the triangles' set-up, the blit and putting the picture on the screen,
        5.5 to 6.5 ms of 3D view and swap each under this load) does not shrink with the view's size.

        On the quiet machine (2027-01-03 07:47 to 07:53, nothing else running) the same bench gave: City evening
        storm, High 4.79 to 5.00 ms against Low 2.77 to 2.83 ms, Low 1.73 times as fast in the median of five pairs
        (1.72 to 1.78: met); Highway noon storm, High 4.18 to 4.41 ms against Low about 2.74 ms, 1.59 times (1.55 to
        1.61), a hair under 1.6: the cheapest scene at High leaves Low the least to save. The heaviest scene's median
        and p99 and its ratio to the bare replay are in the window table above (quiet, met).

        """;
}
