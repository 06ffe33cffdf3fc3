/*
 * Turns the results of the benchmarks into one Markdown report. Write resolves the target path and
 * saves the text; Build composes it by appending to a single StringBuilder, which the section and
 * table helpers receive and extend in place, so the order of calls is the order of the page. A
 * measured section is a heading, prose on how the figures were taken, a line on the machine's load
 * and then a table. The same LoadRange feeds both that line and the verdicts in the table, so a
 * figure is judged by the load of its own benchmark. Hand-kept findings close the page, after the
 * measured figures.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Lanesplit.Bench;

/// <summary>Writes docs/PERFORMANCE.md from one run of every benchmark: each figure beside its goal, with the machine.</summary>
internal static class PerformanceReport
{
    /// <summary>
    /// Printed in the report as the command that reproduces it, so it must be one the bench really
    /// accepts. The section texts spell out their own commands with the same beginning and do not
    /// use this constant; a moved project has to be changed there as well.
    /// </summary>
    public const string Command = "dotnet run -c Release --project bench/Lanesplit.Bench -- all";

    /// <summary>
    /// Replaces the whole report and returns its path for the caller to use. An empty list is
    /// accepted and leaves its section without figures, so a partial run still overwrites the
    /// figures of a fuller one.
    /// </summary>
    public static string Write(IReadOnlyList<BenchResult> saves, IReadOnlyList<BenchResult> frames, IReadOnlyList<BenchResult> startup, WindowedFigures windowed, IReadOnlyList<SpreadResult> commandLine, IReadOnlyList<SpreadResult> firstFrame, IReadOnlyDictionary<string, LoadRange> loads)
    {
        string path = Path.Combine(Repository.Root(), "docs", "PERFORMANCE.md");
        // Build runs to its end before the file is opened, so an exception while composing leaves
        // the previous report untouched. WriteAllText does not create folders: docs must exist
        // under the root.
        File.WriteAllText(path, Build(saves, frames, startup, windowed, commandLine, firstFrame, loads));
        return path;
    }

    /// <summary>
    /// Composes the text without writing to disk, which lets a caller look at it first. The result
    /// is not a pure function of the arguments: it also holds the current UTC time and what Machine
    /// reads from the computer it runs on, so two calls with the same results can differ.
    /// </summary>
    public static string Build(IReadOnlyList<BenchResult> saves, IReadOnlyList<BenchResult> frames, IReadOnlyList<BenchResult> startup, WindowedFigures windowed, IReadOnlyList<SpreadResult> commandLine, IReadOnlyList<SpreadResult> firstFrame, IReadOnlyDictionary<string, LoadRange> loads)
    {
        // The names asked for below (save, cli, firstframe, frames, startup, windowed) must match
        // the keys the caller filled in. A key that is absent raises no error: the section is then
        // described and judged with LoadRange.Unknown, so a misspelt name shows up only in the
        // report's wording.
        LoadRange Load(string name) => loads.TryGetValue(name, out var l) ? l : LoadRange.Unknown;
        var sb = new StringBuilder();
        sb.AppendLine("# Performance figures");
        sb.AppendLine();
        sb.AppendLine("Every figure comes from the benchmark harness in `bench/`, from one run on this project's development machine:");
        // Machine returns a phrase without a full stop, and this line ends the sentence for it.
        sb.AppendLine(Machine(windowed) + ". The machines are shared: expect ±15 % between runs.");
        sb.AppendLine();
        sb.AppendLine("Reproduce all of them (this rewrites this file) with:");
        sb.AppendLine();
        sb.AppendLine("```");
        sb.AppendLine(Command);
        sb.AppendLine("```");
        sb.AppendLine();
        // String.Create with the invariant culture formats the values inside the text. Plain
        // interpolation would use the current culture, where the date's colon and a number's
        // decimal point can come out differently, and the report would change with the machine's
        // settings.
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"Last run: {DateTime.UtcNow:yyyy-MM-dd HH:mm} UTC."));
        sb.AppendLine();
        // The two limits are read from LoadWatch, so the explanation follows the constants when
        // they change. The 0.# format drops an empty decimal: 2.0 prints as 2 and 1.5 as 1.5.
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"The machine's load was watched through every benchmark and is given under its heading: the one-minute load average, and, every two seconds, how many cores programs other than the bench and the games it starts kept busy (a window run on the software renderer keeps seven or eight cores busy itself, which the load average cannot tell from another tenant's work). A benchmark counts as measured quietly when the other programs kept at most {LoadWatch.QuietOtherCores:0.#} cores busy in the median two seconds (where that cannot be read, when the load average stayed at or under {LoadWatch.QuietLimit:0.#}); under more load a time or a speed is not claimed as meeting its goal (\"not confirmed\"), while ratios of interleaved rounds, counts and bytes keep their verdicts."));
        sb.AppendLine();
        sb.AppendLine("| benchmark | load average | other programs' busy cores (median) | measured |");
        sb.AppendLine("|---|---|---|---|");
        // Rows come in the dictionary's own enumeration order and are not sorted here. An entry is
        // listed even if no section below looks it up, and an empty dictionary leaves only the
        // table's heading.
        foreach (var (name, range) in loads)
        {
            // The conditionals stand in parentheses because a bare colon inside an interpolation
            // hole would start a format string. The median is turned into text within its branch,
            // with its own culture argument, since the other branch is a word. The end shows only
            // hours and minutes; its date is to be read from the start.
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {range.Min:0.0} to {range.Max:0.0} | {(range.OthersKnown ? range.OthersMedian.ToString("0.0", CultureInfo.InvariantCulture) : "unknown")} | {(range.Quiet ? "quietly" : "under load")}, {range.Start:yyyy-MM-dd HH:mm} to {range.End:HH:mm} UTC |"));
        }

        sb.AppendLine();

        sb.AppendLine("## Saves");
        sb.AppendLine();
        // The rounds, warm-up count and career size here are plain text, while the command-line
        // section below reads its rounds from its bench class. If the save benchmark changes,
        // these numbers have to be changed by hand.
        sb.AppendLine("`dotnet run -c Release --project bench/Lanesplit.Bench -- save`: 60 rounds after 5 warm-up rounds, on a real temporary");
        sb.AppendLine("folder, with the shipped catalogue and a career of 42 + 36 missions.");
        LoadLine(sb, Load("save"));
        // The name passed to Load must be the same as in the line above. With another one the
        // section would state one benchmark's load and judge its times by another's. Without the
        // max column the table shows median and p99 only.
        Table(sb, saves, withMax: false, Load("save"));

        sb.AppendLine("## Headless rides from the command line");
        sb.AppendLine();
        // The arguments of the ride and the number of rounds come from CommandLineBench, so the
        // command shown is built from the same values the class holds. Joining with spaces adds no
        // quotes: an argument containing a space would not survive being copied into a shell.
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`dotnet run -c Release --project bench/Lanesplit.Bench -- cli`: the whole command a player or a script runs, process start and exit included: `Lanesplit {string.Join(' ', CommandLineBench.Ride)}` with a fresh data folder and a report, the game's audio set up as for a player (silent without a device). The play command's Release build (`dotnet build -c Release`: ReadyToRun code, tiered PGO off), the same with tiered PGO on, the same build without ReadyToRun (`-p:ReadyToRunOnBuild=false`, JIT only) and the native build (`dotnet publish -c Release -r linux-x64 -p:PublishAot=true`) take turns in each of {CommandLineBench.Rounds} rounds; the figure is the median round with the fastest and slowest beside it. Every ride's report is compared with the first's: the builds must ride the same."));
        LoadLine(sb, Load("cli"));
        SpreadTable(sb, commandLine, Load("cli"));

        sb.AppendLine("## First frame for a returning player");
        sb.AppendLine();
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`dotnet run -c Release --project bench/Lanesplit.Bench -- firstframe`: the game started in its window at 1280×720 (under Xvfb) on a copy of a data folder that has played before (terms agreed, intro seen, a saved ride), until its first frame is on screen, timed from the moment the operating system started the process (the game writes `firstFrameMs` to its report). Each build and runtime setting takes its turn in each of {FirstFrameBench.Rounds} rounds. A returning player can then skip the logo with any key or click."));
        LoadLine(sb, Load("firstframe"));
        SpreadTable(sb, firstFrame, Load("firstframe"));

        sb.AppendLine("## Headless frames");
        sb.AppendLine();
        // The format after the colon applies to the whole division, not to the frame time alone. A
        // frame time of 0.02 s would print as 50 frames a simulated second. Rounds, warm-up, frame
        // count and goal are likewise read from FrameBench, while the explanation of what is left
        // out is prose to be kept true by hand.
        sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
            $"`dotnet run -c Release --project bench/Lanesplit.Bench -- frames`: the bot rides an endless run at night with two-way traffic in every location, booted as the command line's headless ride is (the game's own boot with its audio on the silent backend, nothing drawn), on a headless host at {1 / Lanesplit.Engine.Hosting.HeadlessHost.DefaultFrameTime:0} frames a simulated second. Each location is ridden {FrameBench.Rounds} times, the locations taking turns, and the frames pooled (so that a moment of load from another tenant of the machine touches one ride, not the whole figure): after {FrameBench.WarmUpSeconds:0} simulated seconds of warm-up, {FrameBench.MeasuredFrames} frames a ride are timed one by one (fixed steps included), with the bytes the frame allocated on the game's thread (`GC.GetAllocatedBytesForCurrentThread`). Only steady riding is measured: a crash, the restart after it and any frame the bike is crashed or blinking are left out. Goal ≤ {FrameBench.FrameGoalMs:0.00} ms and 0 bytes a frame. Speed is every simulated second (restarts included) over the wall time it took, the process's start and boot not counted (the command-line figures above count them). The seed is the same in every location, and the road's lanes are the same outside the city, so the highway, desert and winter rides see the same traffic; the scenery differs."));
        LoadLine(sb, Load("frames"));
        Table(sb, frames, withMax: true, Load("frames"));

        sb.AppendLine("## Start-up and scene loads");
        sb.AppendLine();
        // The 10 boots and 10 scene loads named in this paragraph are plain text too, and have to
        // follow any change to the start-up benchmark.
        sb.AppendLine("`dotnet run -c Release --project bench/Lanesplit.Bench -- startup`: headless, from `GameBoot.Configure` (content, catalogue, save)");
        sb.AppendLine("through the first frame, and on to the menu (the logo's waits are simulated, so this is the work, not the animation).");
        sb.AppendLine("The first boot in the process pays for loading and compiling the code, as a real start does; the warm figures are");
        sb.AppendLine("10 boots after it. A run scene load is the build of the night scene plus the frame that swaps it in, 10 times after one warm-up.");
        LoadLine(sb, Load("startup"));
        Table(sb, startup, withMax: true, Load("startup"));
        // This section writes its own heading and load line, because it holds several tables and
        // must still explain itself when no window run was made.
        WindowedSection(sb, windowed, Load("windowed"));
        // Findings is fixed prose: its numbers belong to the runs it describes and do not move
        // with this run's results. It refers to tables above, so it has to come after the measured
        // sections. The blank line before its closing quotes leaves one newline at the end of the
        // text, which is why Append is enough here and the next text starts on a new line.
        sb.Append(Findings);
        sb.Append(LookFindings.Text);
        return sb.ToString();
    }

    /// <summary>What the measurements showed when the goals were last worked on; kept by hand, beside the figures.</summary>
    private const string Findings = """
        ## What costs, and what was changed

        **Overdraw.** The road's piece mesh drew the location's ground, then the shoulders, then the asphalt on top,
        each layer over the whole width of the one below: an occlusion query counted 1.58 screens of opaque fragments
        a frame in the City night storm for one screen of picture, every extra one shaded with the lit shader (with
        the shine when wet). The ground is now cut out under the shoulders, the shoulders under the asphalt, and the
        crossing street and the rail bed likewise (a test samples the piece and finds exactly one layer under every
        point, of the right colour); only the painted lines still lie on the asphalt. The road surface also draws after
        everything that stands on it (its own render queue, before the sky), so the pixels cars, buildings and the
        cockpit hide are rejected by the depth test before they are shaded; the finish line's ground stripe draws after
        the road. 1.58 became 1.07 screens (1.11 with the cut alone); what is left is the cockpit's parts over each
        other (the bars, sleeves and fairing are each 2 to 4 % of the screen), lines and kerbs. The cockpit was not
        merged: with the road drawn last it no longer hides road pixels shaded for nothing.

        **Headless presentation.** A run nobody sees (`--headless` from the command line) sets `App.isDrawn` to false,
        and the UI layout, the HUD's live numbers, the hand and wheelie poses, the camera shake and the sun's flare
        return at once. Nothing the game's rules read comes from them: a test rides four seeded runs both ways and
        compares their reports and the bike's position, and six seeded command-line rides of 120 s (and a 600 s one)
        gave byte-identical reports before and after the change.

        **Start-up.** For a returning player the first frame waited for the window and GL context (0.3 to 0.5 s on
        llvmpipe), then for the game's boot (0.5 s with the JIT, most of it synthesising the sound bank), then for the
        first frame itself. The boot now runs on a worker while the window opens (the window's log lines wait for it);
        the Release build carries ReadyToRun code for linux-x64 (a build step of the game's project, so
        `dotnet run -c Release` gets it) and runs without tiered PGO, the setting that measured faster in the
        interleaved rounds below. The native build (`dotnet publish -c Release -r linux-x64 -p:PublishAot=true`) used
        to ride 0 m: trimming removed the methods the frame loop finds by reflection (IL2070 in `CallbackMasks`), so no
        behaviour updated; `Behaviour` now keeps its classes' methods for that lookup, and a test publishes the native
        build and compares two seeded ride reports with the JIT build's. A returning player skips the logo with any key
        or click.

        Allocations per frame were found with `dotnet run -c Release --project bench/Lanesplit.Bench -- hunt City` (rides
        the same seeded run with each behaviour type switched off in turn and prints the types whose absence changes the
        bytes), `LANESPLIT_BENCH_WHY=1 … -- frames` (prints every allocating frame with the run's state), and a
        throw-away copy of the engine that counted the bytes of each behaviour call and printed the stack of each new
        routine. Before the changes, steady riding allocated 0.7 to 1.6 bytes a frame on average (200 to 272 bytes on
        one frame in fifty to a few hundred):

        - every gear change started a routine (`MotorMover.HandleGear`, about 200 bytes: the routine, its stack and the
          iterator); now a timer on the game clock, finished in `LateUpdate` where the routine resumed;
        - every tunnel shadow edge started a fade routine (`MotorMover.FollowTunnel`) and every tunnel exit a clean-up
          routine (`TerrainManager.StepTunnel`); both are now state stepped in `LateUpdate`;
        - every wheelie started a run-up routine (`MotorMover.StartWheelie`); now state stepped in `LateUpdate`;
        - the first clutch pull of each ride filled an empty dictionary (`MotorHandAnimator`); the dictionaries are
          now made with room for their names;
        - once the run scenes carried the real HUD, its live numbers (score, distance, speed, timers) made a new
          string on every change: 96 bytes on every other frame, 19 to 23 bytes a frame on average. `Label.SetText`
          now copies the characters into the label's own buffer and builds the string only when `text` is read;
          `Label.textSpan` gives the characters without one, and the window's renderer converts a changed label to
          UTF-8 from `textSpan` (a window test counts a label up every frame and asserts 0 bytes);
        - a HUD group hidden since the HUD was built (the high-speed and opposite-lane timers) grew its empty
          draw-order list the first time it slid in, 56 bytes once a ride, found by timing the bytes of each
          widget's layout: `Widget.AddChild` now gives the list its room while the tree is built;
        - the close-call and combo texts ("+N") were kept per value in two dictionaries, built on the first close
          call (about 4 KB) and growing with every new value; they are now formatted into a stack buffer and copied
          into the label, and the pass sounds' hook is made when the traffic starts, not on the first close pass.

        Crashes, the end of a run and the restart allocate (the game-over routine, the new scene) and are not steady
        riding: those frames are left out of the frame figures, but counted in the speed.

        In the window, most of a frame is the software rasteriser's (this machine has no GPU; OpenGL is Mesa's llvmpipe
        under Xvfb): the "swap" column is where llvmpipe finishes the picture on all cores, and the "3D" column is
        mostly its vertex work inside the draw calls. A throw-away timer round each step of the 3D view (Winter, noon,
        snow, High) gave, a frame: 0.17 ms setting the frame's shader values (then sent to every lamp-count variant,
        now only to those the frame uses), 0.09 ms
        gathering, culling and sorting the renderers, 1.16 ms in the opaque draw calls, 0.05 ms transparent, 0.38 ms
        for the particles and glows (their quads written on the CPU and uploaded), under 0.01 ms for the screen
        effects. The bare loop pays the draw calls and the rasteriser too; what the game adds on top is its tick
        (about 0.2 ms), the shader values, the gathering, the particles' CPU work, the UI (0.04 ms) and the screen
        effects, which is why the ratio stays between about 1.0 and 1.2. A ratio just under 1 is the shared machine's
        noise (the two halves run a few seconds apart). Against raylib's default material the game's frame is about
        1.2 to 1.9 times as long: that is the per-pixel lighting (sun, ambient, up to four lamps) and the fog of the
        game's shader, which a software rasteriser pays on every pixel, more at dusk and at night when lamps are on,
        and in rain the wet road's shine. The wet road has a shader variant of its own, so dry surfaces pay nothing for
        it; its first version used `pow()` for the glints and put 1 to 2 ms on every storm frame, and squaring instead
        brought it within the noise (alternating runs of the Highway evening storm: 7.3 to 7.7 ms wet, 7.4 to 7.6 ms
        with the shine switched off).
        Frames over 16.7 ms come and go with the machine's other load and show in the bare loop's own p99 as much as
        in the game's.

        **The menu in the window.** `dotnet run -c Release --project bench/Lanesplit.Bench -- menuwindow 5 8` starts the
        game in its window at 1280×720 on each page (`--menu-page home`, `modes`, `road`, `profile`, and `--garage`) with
        `--bench 8`, uncapped, the pages and a ride in the City at night with two-way traffic taking turns in each of 5
        rounds. It was run twice on 2027-01-03 with the machine's load average between 25 and 60 on 15 cores, far from
        quiet, and nothing met the budget then, the ride included (its median was 16 to 18 ms, against 3.9 to 5.2 ms on a
        quiet machine above). Medians of the second run: home view 11.8 ms, game mode page 14.9 ms, road page 14.1 ms,
        profile 12.4 ms, garage 12.0 ms, the ride 18.1 ms; the game's own work a frame (tick, 3D and UI handed to the
        renderer) was 0.8 ms on the home view, 1.2 ms on the mode page, 1.3 ms on the road page, 0.9 ms on the profile and
        2.3 ms in the garage, against 6.6 ms in the ride: the rest of each frame is the software rasteriser finishing it,
        which is what the load slows. The pages cost a little more than the home view because a page lays a dimming layer
        and an opaque card over the whole view. A third run (3 rounds, load 14 to 24)
        gave medians of 5.7 ms (home view), 6.3 ms (mode page), 9.1 ms (road page), 7.1 ms (profile), 6.3 ms (garage) and
        9.1 ms for the ride, p99 11.5 to 23 ms: the medians in the budget but the road page's, no p99 in it, the ride's
        neither. The road page still drew the mode page and its dimming under its own card then; it no longer does.
        On the quiet machine (`menuwindow 3 8`, 2027-01-03 07:43 to 07:46, the load average 6.6 to 9.0 from the
        bench's own window runs, nothing else running; the road page still with the mode page under it) every page
        holds both goals: medians home 2.69 ms, mode page 3.63 ms, road page 5.86 ms, profile 3.42 ms, garage 3.65 ms,
        beside the ride's 5.40 ms; p99 3.68, 5.34, 6.92, 4.38, 4.62 and 6.72 ms; one frame of 3906 over 11.1 ms (the
        road page).

        **The mirrors and the bare replay.** Until 2027-01-03 the replay drew only the main view, while the game
        also drew the mirrors' view behind (a 256×72 picture of about eight meshes) every other frame at Medium and
        High; the ratio counted that as waste: 1.15× median and 1.15 to 1.25× per scene on the quiet machine at
        04:56. Interleaved runs of the City evening storm at High (load average 6 to 10 on 15 cores, so only the
        ratios count) gave 1.14× and 1.14× with the mirrors against 1.04× and 1.03× with `--no-mirrors`. The capture
        now keeps each camera picture drawn in a captured frame, the replay draws it into the same image before the
        main view, and frames are captured every 31st (odd, so every other capture holds a picture, as every other
        game frame does). The bench prints game and replayed frames with and without the picture apart: at load 12 to
        19, 7.26 against 5.89 ms in the game and 6.71 against 5.33 ms in the replay, the same 1.4 ms in both; the
        ratio with the mirrors was then 1.08× to 1.12× (load 4 to 19) and 1.06× to 1.14× (load 42 to 57), beside 1.05×
        to 1.15× without them, within the goal. The independent baseline draws a picture of as many draws as the
        mirrors' as often. `-- heaviest City Evening Thunderstorm` (5 rounds each, load 40 to 54): the game over the
        bare replay 1.05× (0.94 to 1.19); over the independent baseline 1.40× (0.99 to 1.83), not confirmed: the
        baseline is a process of its own run between the game's, so the load moves its rounds far apart, and it did
        not yet read the ground's detail image then. A shortened `all 3` at 07:03 to 07:06 (load 12 to 19), the baseline
        reading an image where the game does: City night storm 1.11× (1.03 to 1.13) over the bare replay and 1.45×
        (1.16 to 1.63) over the independent baseline. On the quiet machine at 07:34 to 07:42 (the other programs on
        no core in the median two seconds) the same comparison gave 1.08× (1.06 to 1.10) and 1.02× (0.99 to 1.20), the
        tables above: the gap seen under load was the load moving the baseline's separate rounds, not the game.

        The picture costs far more than its pixels, and more the busier the machine (1.4 ms a picture frame at load
        12, 7 to 9 ms at load 45): the main view reads the picture, so llvmpipe must finish it and hand it over before
        the main view's first pixel. Drawing the pictures at the end of the frame instead (shown one frame later)
        made the picture frames cheaper (2 to 5 ms dearer than the others at load 42 to 50 instead of 7 to 9) but the
        frames after them dearer by as much: the sum of two frames was 50 to 51 ms against 34 to 49 ms, so it was not
        kept.

        """;

    /// <summary>
    /// The blank line before closes the prose paragraph, and the one after lets a Markdown table
    /// start; without it many renderers would run the table into the sentence. The load's Text has
    /// to read on from "Measured with the".
    /// </summary>
    private static void LoadLine(StringBuilder sb, LoadRange load)
    {
        sb.AppendLine();
        sb.AppendLine($"Measured with the {load.Text}.");
        sb.AppendLine();
    }

    /// <summary>
    /// Explains the method first, then narrows down: every scene once, the slowest scene repeated,
    /// the baseline run beside each repeat, and last a summary with goals over those rounds. The
    /// explanation is written even when nothing was measured.
    /// </summary>
    private static void WindowedSection(StringBuilder sb, WindowedFigures figures, LoadRange load)
    {
        var inv = CultureInfo.InvariantCulture;
        sb.AppendLine("## Frames in the window");
        sb.AppendLine();
        // The goals printed here are the WindowedBench constants, and the summary at the end of
        // the section passes the same median and p99 goals on to its verdicts, so the text and the
        // judgement cannot drift apart.
        sb.AppendLine(string.Create(inv, $"`dotnet run -c Release --project bench/Lanesplit.Bench -- windowed`: the game started once for every in-game scene with `--bench {WindowedBench.DefaultSeconds:0}` at 1280×720 (under Xvfb when there is no display): the bot rides an endless run with two-way traffic at High quality in the location's heaviest weather (a thunderstorm's rain, in Winter snow), uncapped, so a frame's time is its cost and not the wait for the next. The first {WindowedBench.WarmUpFrames} frames are a warm-up. Goals for the heaviest scene: median ≤ {WindowedBench.MedianGoalMs:0.0} ms (120 fps), p99 ≤ {WindowedBench.P99GoalMs:0.0} ms (90 fps); the frames over {WindowedBench.BudgetMs:0.0} ms and over 1.5× it are counted."));
        sb.AppendLine();
        // The interval of 31 is plain text here. It matters that it is odd: captures at frames 31,
        // 62, 93 and 124 fall on odd and even frames in turn, so a picture drawn every other frame
        // is in every other capture. At an interval of 30 each capture would be on an even frame,
        // and either all of them or none would hold the picture.
        sb.AppendLine(string.Create(inv, $"**Bare replay.** The same process draws the meshes and sprites it captured every 31st frame of the ride again with nothing but raylib calls (the same GPU meshes, shaders, surfaces, lamps, culling and blending; no game tick, gathering, sorting, UI or screen effects). A captured frame keeps the mirrors' view behind when the game drew it first (every other frame at Medium and High), and the replay draws that view into the same image before the main one: an odd interval puts it in every other capture, so the replay pays for the mirrors as often as the game does. Replayed frames come in blocks of {WindowedBench.ReplayBlockFrames} frames taking turns with blocks of the game's own frames, so both see the same moments of the machine's load (the game's clock stands still during a replay block). The ratio is the game's median over the replay's (goal ≤ {WindowedBench.RatioGoal:0.00}×). For reference, 600 frames of the same replay with raylib's default material (flat colour: what the game's lighting and fog cost besides)."));
        sb.AppendLine();
        sb.AppendLine(string.Create(inv, $"**Independent baseline.** The replay cannot see waste in what is drawn, so `bench/Lanesplit.Baseline` is a separate plain Raylib-cs program sharing no code with the game, with a shader of its own (sun, ambient, up to four point lamps a mesh with a range falloff, linear fog, a glossy variant with highlights): a night road with as many draws, triangles, lamps, glossy surfaces and sprites as the heaviest frame the game captured in the heaviest scene (the game's bench counts them), as many draws that read a tiling image at the pixel's ground position (the game's ground detail), and, as often as the game drew its mirrors, a small second view of as many draws as the mirrors' (256×72, into an image shown in the first), drawn near to far, uncapped, for as many frames as the game measured. The heaviest scene and the baseline take turns, {WindowedBench.HeaviestRuns} rounds each (goal: game ≤ {WindowedBench.BaselineRatioGoal:0.00}× the baseline)."));
        sb.AppendLine();
        sb.AppendLine(string.Create(inv, $"**Fragments.** During the ride an occlusion query (`GL_SAMPLES_PASSED`) counts the fragments that pass the depth test in the opaque pass of every captured frame, over the pixels of the view: 1.0 screens is every pixel shaded once, the rest is overdraw (goal < {WindowedBench.FragmentGoal:0.00})."));
        sb.AppendLine();
        sb.AppendLine("The columns tick, 3D, UI and swap are where the game's frame went on average: the game's tick (input, fixed steps, updates, mixing), handing the 3D view to OpenGL, the UI, and the end of the frame, where the software rasteriser finishes the picture and swaps; \"of which mirrors\" is the part of the 3D view spent drawing the mirrors' picture, and \"load\" the machine's one-minute load average at the end of the run.");
        LoadLine(sb, load);
        var results = figures.Scenes;
        // Must come before the heaviest scene is looked up, since that needs at least one scene to
        // choose from. Returning here also leaves out the repeats, the baseline table and the
        // sample command.
        if (results.Count == 0)
        {
            sb.AppendLine("Not measured in this run.");
            sb.AppendLine();
            return;
        }

        SceneTable(sb, results, firstColumn: "scene", load);
        var runs = figures.HeaviestRuns;
        // The null-forgiving mark rests on the empty check above: at this point results holds at
        // least one scene.
        var heaviest = WindowedBench.Heaviest(results)!;
        var c = heaviest.Counts;
        // The counts are those of one captured frame, the heaviest of this scene, not averages
        // over the ride. The number of repeats is what was really run, taken from the list, while
        // the prose above prints the planned HeaviestRuns.
        sb.AppendLine(string.Create(inv, $"The heaviest scene (slowest median) is **{heaviest.Scene}**; its heaviest captured frame drew {c.Draws} meshes of {c.Triangles} triangles, {c.Glossy} of them glossy and {c.Textured} reading an image, lit by {c.Lamps} lamps (at most four a mesh), and {c.Sprites} sprites (rain and lamp glows). It was run {runs.Count} more times, each beside a run of the baseline:"));
        sb.AppendLine();
        // The word "run" does more than head the column: SceneTable tests for it and numbers the
        // rows instead of naming them.
        SceneTable(sb, runs, firstColumn: "run", load);
        var baselines = figures.Baselines;
        sb.AppendLine("| baseline run | median | p99 | frames | draws | triangles | mirror pictures | opaque fragments | game over baseline | load |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|");
        // One list per summary row, filled round by round. The first, second, third and fifth get
        // a value for each run; the two baseline lists get one only where a baseline run exists,
        // so they can be shorter.
        var medians = new List<double>();
        var p99s = new List<double>();
        var ratios = new List<double>();
        var baselineRatios = new List<double>();
        var fragments = new List<double>();
        var baselineMedians = new List<double>();
        for (int i = 0; i < runs.Count; i++)
        {
            medians.Add(runs[i].GameMedian);
            p99s.Add(runs[i].GameP99);
            ratios.Add(runs[i].Ratio);
            fragments.Add(runs[i].Fragments);
            // Runs and baselines are paired by position, which is right only if both lists are in
            // the order they were run. A run without a partner still counts in the game's own
            // figures but gets no row and no ratio. Baselines beyond the last run are not read.
            if (i < baselines.Count)
            {
                var b = baselines[i];
                // The ratio is taken within a round, so that the two sides share as nearly as
                // possible the same load, and the summary gets these ratios and not the quotient
                // of two overall medians. The two differ: rounds of 6/5, 9/6 and 8/4 ms give 1.2,
                // 1.5 and 2.0 with 1.5 in the middle, while the middle times give 8/5 = 1.6.
                double ratio = runs[i].GameMedian / b.Median;
                baselineRatios.Add(ratio);
                baselineMedians.Add(b.Median);
                // The number in the first cell is the same as in the table of repeats above, so a
                // baseline row can be read beside its game run.
                sb.AppendLine(string.Create(inv, $"| {i + 1} | {b.Median:0.00} ms | {b.P99:0.00} ms | {b.Frames} | {b.Draws} | {b.Triangles} | {b.Pictures} of {b.PictureDraws} draws | {b.Fragments:0.000} screens | {ratio:0.00}× | {b.Load:0.0} |"));
            }
        }

        sb.AppendLine();
        // Each row carries its unit, which picks the number format in Value and is passed on to
        // the verdict. The baseline's own median has a null goal because it is only a yardstick;
        // SpreadTable then leaves its verdict empty.
        var summary = new List<SpreadResult>
        {
            SpreadResult.Of("heaviest scene: frame median", medians, "ms", WindowedBench.MedianGoalMs),
            SpreadResult.Of("heaviest scene: frame p99", p99s, "ms", WindowedBench.P99GoalMs),
            SpreadResult.Of("heaviest scene: game over the bare replay", ratios, "×", WindowedBench.RatioGoal),
            SpreadResult.Of("independent baseline: frame median", baselineMedians, "ms", null),
            SpreadResult.Of("heaviest scene: game over the independent baseline", baselineRatios, "×", WindowedBench.BaselineRatioGoal),
            SpreadResult.Of("heaviest scene: opaque fragments per frame", fragments, "screens", WindowedBench.FragmentGoal),
        };
        // Taken from the first pass over all scenes and not from the repeats, so the spread of
        // this row compares scenes with each other and its worst value is the scene with the most
        // overdraw.
        var allFragments = new List<double>();
        foreach (var r in results)
        {
            allFragments.Add(r.Fragments);
        }

        summary.Add(SpreadResult.Of("every scene: opaque fragments per frame (spread over the scenes)", allFragments, "screens", WindowedBench.FragmentGoal));
        SpreadTable(sb, summary, load);
        sb.AppendLine("One scene by hand, with a picture of its last frame:");
        sb.AppendLine();
        sb.AppendLine("```");
        // The doubled backslash is one backslash in the report, the shell's line continuation, so
        // it has to be the last character of the line. The scene is a fixed example and need not
        // be the heaviest one found above.
        sb.AppendLine("dotnet run -c Release --project src/Lanesplit.Desktop -- --run Endless --location City --time Night --traffic TwoWay \\");
        sb.AppendLine("    --quality High --weather Thunderstorm --bench 12 --screenshot city-night.png");
        sb.AppendLine("```");
        sb.AppendLine();
    }

    /// <summary>
    /// Shows results that were repeated in rounds, with the range beside the median so that a
    /// reader can tell a real difference from noise. An empty list gives a sentence in place of a
    /// table, which is how a benchmark left out of the run appears.
    /// </summary>
    private static void SpreadTable(StringBuilder sb, IReadOnlyList<SpreadResult> results, LoadRange load)
    {
        if (results.Count == 0)
        {
            sb.AppendLine("Not measured in this run.");
            sb.AppendLine();
            return;
        }

        sb.AppendLine("| figure | median | spread (best to worst round) | rounds | goal | |");
        sb.AppendLine("|---|---|---|---|---|---|");
        foreach (var r in results)
        {
            // A figure without a goal has nothing to be judged by, so its cell stays empty.
            // Otherwise the load decides together with the unit, because a time measured under
            // load is not claimed as met while a ratio keeps its verdict.
            string verdict = r.Goal == null ? "" : load.Verdict(r.MeetsGoal, r.Unit);
            // This interpolation uses the current culture, so the measured values go in as text
            // that Value has already formatted invariantly.
            sb.AppendLine($"| {r.Name} | {Value(r.Median, r.Unit)} | {Value(r.Min, r.Unit)} to {Value(r.Max, r.Unit)} | {r.Rounds} | {r.GoalText} | {verdict} |");
        }

        sb.AppendLine();
    }

    /// <summary>
    /// Mark adds nothing to a time that met its goal. A median of 8.90 ms that did not meet it
    /// reads "8.90 ms **missed**" after a quiet run and "8.90 ms (loaded)" after a busy one. The
    /// ratio does not go through Mark: the game and the replay take turns under the same load, so a
    /// missed ratio is called missed either way.
    /// </summary>
    private static void SceneTable(StringBuilder sb, IReadOnlyList<WindowedResult> results, string firstColumn, LoadRange load)
    {
        // A time over its goal on a loaded machine is not a miss the game can be held to; the load column says why.
        string Mark(bool met) => met ? string.Empty : load.Quiet ? " **missed**" : " (loaded)";

        var inv = CultureInfo.InvariantCulture;
        // The 11.1 and 16.7 are plain text, though the section's prose prints
        // WindowedBench.BudgetMs; a changed budget has to be changed here too. The second is one
        // and a half times the first: 11.1 × 1.5 = 16.65, rounded to 16.7.
        sb.AppendLine($"| {firstColumn} | median | p99 | max | over 11.1 ms | over 16.7 ms | bare median | ratio | default material | its ratio | fragments | tick | 3D | of which mirrors | UI | swap | load |");
        sb.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|---|");
        for (int i = 0; i < results.Count; i++)
        {
            var r = results[i];
            // The repeats are all of one scene, so its name would tell the rows apart no better
            // than a blank; they are numbered from 1. Any other column title prints the scene's
            // name.
            string name = firstColumn == "run" ? (i + 1).ToString(inv) : r.Scene;
            // The cells must keep the heading's order, and the property names do not always match
            // it: OverFrameBudget is the count over 11.1 ms and OverBudget the one over 16.7 ms,
            // the Plain values are the default material's, SceneMs is the 3D column and PresentMs
            // the swap. MirrorsMs is already within SceneMs, so the two must not be added up.
            sb.AppendLine(string.Create(inv, $"| {name} | {r.GameMedian:0.00} ms{Mark(r.MedianMet)} | {r.GameP99:0.00} ms{Mark(r.P99Met)} | {r.GameMax:0.0} ms | {r.OverFrameBudget} of {r.Frames} | {r.OverBudget} | {r.BareMedian:0.00} ms | {r.Ratio:0.00}{(r.RatioMet ? string.Empty : " **missed**")} | {r.PlainMedian:0.00} ms | {r.PlainRatio:0.00} | {r.Fragments:0.000} | {r.TickMs:0.00} | {r.SceneMs:0.00} | {r.MirrorsMs:0.00} | {r.UiMs:0.00} | {r.PresentMs:0.00} | {r.Load:0.0} |"));
        }

        sb.AppendLine();
    }


    private static string Met(bool met) => met ? "met" : "**missed**";

    /// <summary>
    /// Lays out single-run results. The heading, the rule under it and the rows each choose their
    /// shape by withMax, and all three have to agree on the number of columns or the Markdown table
    /// breaks. The untitled last column holds the verdict.
    /// </summary>
    private static void Table(StringBuilder sb, IReadOnlyList<BenchResult> results, bool withMax, LoadRange load)
    {
        sb.AppendLine(withMax ? "| figure | median | p99 | max | goal | |" : "| figure | median | p99 | goal | |");
        sb.AppendLine(withMax ? "|---|---|---|---|---|---|" : "|---|---|---|---|---|");
        foreach (var r in results)
        {
            string median = Value(r.Median, r.Unit);
            // Mean is optional, and the pattern matches only when there is one. It matters where
            // the median hides rare events: if one frame in a hundred allocates, the median is 0.
            // The mean has three fixed decimals instead of Value's format, which would round bytes
            // to whole numbers: a mean of 0.016 reads "0 bytes (mean 0.016 bytes)".
            if (r.Mean is double mean)
            {
                median += " (mean " + mean.ToString("0.000", CultureInfo.InvariantCulture) + " " + r.Unit + ")";
            }

            string row = withMax
                ? $"| {r.Name} | {median} | {Value(r.P99, r.Unit)} | {Value(r.Max, r.Unit)} | {r.GoalText} | {load.Verdict(r.MeetsGoal, r.Unit)} |"
                : $"| {r.Name} | {median} | {Value(r.P99, r.Unit)} | {r.GoalText} | {load.Verdict(r.MeetsGoal, r.Unit)} |";
            sb.AppendLine(row);
        }

        sb.AppendLine();
    }

    /// <summary>
    /// Rounds for reading only: verdicts come from the result's own MeetsGoal and not from this
    /// text, so a printed figure can look equal to its goal and still have missed it.
    /// </summary>
    private static string Value(double v, string unit)
    {
        // Named units have a fixed number of decimals and must be spelt exactly as the benchmarks
        // spell them; anything else, such as ms, goes by size. So 0.4567 prints as 0.457, 4.26 as
        // 4.3 and 12.6 as 13. The size is tested before rounding, so 9.96 still takes one decimal
        // and prints as 10.0.
        string format = unit switch
        {
            "bytes" => "0",
            "× real time" => "0",
            "×" => "0.00",
            "screens" => "0.000",
            "rides" => "0",
            _ => v < 1 ? "0.000" : v < 10 ? "0.0" : "0",
        };
        return v.ToString(format, CultureInfo.InvariantCulture) + " " + unit;
    }

    /// <summary>
    /// Describes the computer that composes the report, so the report has to be built on the
    /// machine that ran the benchmarks. The phrase "no GPU" is fixed text and is not detected.
    /// </summary>
    private static string Machine(WindowedFigures windowed)
    {
        // Stays in place when the file has no such line, and also when it cannot be found, since a
        // missing file or folder is an IOException and is swallowed below. The report is then
        // written without the processor's name instead of failing.
        string cpu = "an unknown CPU";
        try
        {
            // ReadLines reads as it goes, so leaving at the first match skips the rest; the file
            // commonly repeats the name for each logical core.
            foreach (string line in File.ReadLines("/proc/cpuinfo"))
            {
                if (line.StartsWith("model name", StringComparison.Ordinal))
                {
                    // Keeps what follows the first colon, without the spaces around it. If there
                    // were no colon, IndexOf would give -1, the slice would start at 0 and the
                    // whole line would be kept, with no exception.
                    cpu = line[(line.IndexOf(':') + 1)..].Trim();
                    break;
                }
            }
        }
        catch (IOException)
        {
        }

        // This is the memory the garbage collector may count on, which a container's limit can
        // make smaller than what is installed. Dividing by a double keeps the fraction, so 15.6
        // GiB rounds to 16 instead of being cut to 15.
        double gib = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024.0 * 1024 * 1024);
        // The renderer is taken from the first window scene, as the scenes are run on the same
        // machine. The count is checked first, because without a window run there is no scene to
        // index and the phrase simply ends at "no GPU".
        return string.Create(CultureInfo.InvariantCulture,
            $"{Environment.ProcessorCount} logical cores of {cpu}, {gib:0} GiB, {RuntimeInformation.OSDescription}, {RuntimeInformation.FrameworkDescription}, no GPU{(windowed.Scenes.Count > 0 ? $": OpenGL is {windowed.Scenes[0].Renderer}" : string.Empty)}");
    }
}
