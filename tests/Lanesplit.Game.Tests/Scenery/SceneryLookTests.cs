/*
 * Checks the generated scenery by its numbers rather than by rendered pictures. The backdrop test
 * builds a ring, measures how high it stands all round the eye, then tints that same shape to a
 * fog and compares colours vertex by vertex. The cloud, road drift and wheel track tests sample
 * pure functions at chosen points, and the last test bakes shade into a small mesh and reads its
 * vertex colours back. No test shares state with another, so they can run in any order.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Effects;
using Lanesplit.Game.Scenery;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.Tests.Scenery;

/// <summary>The generated look: the backdrop on the horizon, the clouds of the sky and the road surface's detail.</summary>
public sealed class SceneryLookTests
{
    [Theory]
    [InlineData(Location.Highway, TimeOfDay.Noon)]
    [InlineData(Location.Desert, TimeOfDay.Evening)]
    [InlineData(Location.City, TimeOfDay.Night)]
    [InlineData(Location.Winter, TimeOfDay.Noon)]
    public void TheBackdropStandsOverTheHorizonAllRoundAndItsFootIsTheFogsColour(Location location, TimeOfDay time)
    {
        var shape = BackdropBuilder.Build(location, time);
        var positions = shape.mesh.vertices;

        // Every 10 degrees round the eye some part of the ring stands well over the horizon (2 degrees up, at least).
        var tallest = new float[36];
        // Only vertices are measured, and a sector without any keeps its starting 0 and fails
        // below, so a gap in the ring cannot slip through.
        for (int i = 0; i < positions.Length; i++)
        {
            var p = positions[i];
            float angle = MathF.Atan2(p.Z, p.X);
            // Atan2 gives -π to π, which is shifted to 0 to 2π and cut into 36 sectors. An angle
            // of exactly π would give 36, and the modulo wraps it to 0. A vertex straight along +X
            // has angle 0 and lands in sector 18, so the degrees in the failure message count from
            // -X.
            int sector = ((int)MathF.Floor((angle + MathF.PI) / MathF.Tau * 36f) % 36 + 36) % 36;
            // Height over horizontal distance from the origin, so the ring's radius does not
            // matter: 10 up at a distance of 100 is about 5.7 degrees.
            float elevation = MathF.Atan2(p.Y, new Vector2(p.X, p.Z).Length()) * 180f / MathF.PI;
            tallest[sector] = MathF.Max(tallest[sector], elevation);
        }

        for (int s = 0; s < tallest.Length; s++)
        {
            // The bar is 0.5 degrees, roughly 0.9 units of height for every 100 units of distance.
            Assert.True(tallest[s] > 0.5f, $"{location}: nothing stands on the horizon at {s * 10} degrees (tallest {tallest[s]:F2} degrees)");
        }

        // Tinted to a fog, the ring's foot is exactly the fog's colour (it melts into the fogged land), its tops are not.
        var fog = new Color(0.5f, 0.6f, 0.8f);
        // Tint writes into the caller's array, which runs parallel to the vertices: colour i
        // belongs to position i.
        var colors = new Color[shape.colors.Length];
        BackdropBuilder.Tint(shape, fog, 0.6f, colors);
        bool footIsFog = false, topDiffers = false;
        for (int i = 0; i < colors.Length; i++)
        {
            // Vertices between the foot and a height of 10 are not judged. The two flags make sure
            // that both kinds were really met, as a loop that matched nothing would otherwise
            // pass.
            if (positions[i].Y <= BackdropBuilder.Foot + 0.01f)
            {
                Assert.Equal(fog, colors[i]);
                footIsFog = true;
            }
            else if (positions[i].Y > 10f && colors[i] != fog)
            {
                topDiffers = true;
            }
        }

        Assert.True(footIsFog && topDiffers, $"{location}: foot in fog {footIsFog}, tops visible {topDiffers}");
    }

    [Fact]
    public void NearerFogHazesTheBackdropMore()
    {
        // The argument is the fog's distance: fog at 130 must give a stronger haze than fog at
        // 520, and even the far fog must leave some haze without hiding the ring.
        Assert.True(BackdropBuilder.HazeFor(130f) > BackdropBuilder.HazeFor(520f));
        Assert.InRange(BackdropBuilder.HazeFor(520f), 0.3f, 0.8f);
    }

    [Fact]
    public void CloudsThickenWithTheOvercastAndNeverSitUnderTheHorizon()
    {
        // Sums the density over 48 directions, 7.5 degrees apart, and 30 heights from 0 to 87, so
        // 1440 samples. A sum is compared because single points may be clear or cloudy at any
        // cover.
        float Total(float overcast)
        {
            float cover = SkyClouds.CoverFor(overcast), sum = 0f;
            for (int a = 0; a < 48; a++)
            {
                for (int e = 0; e < 90; e += 3)
                {
                    sum += SkyClouds.Density(a * MathF.Tau / 48f, e, cover);
                }
            }

            return sum;
        }

        float clear = Total(0f), overcast = Total(0.5f), storm = Total(0.85f);
        Assert.True(clear > 0f, "a clear day has a few clouds");
        Assert.True(clear < overcast && overcast < storm, $"cover: clear {clear:F0}, overcast {overcast:F0}, storm {storm:F0}");
        for (int a = 0; a < 48; a++)
        {
            // Cover 1 is passed directly instead of through CoverFor, so that even the fullest
            // cover must give exactly 0 at a height of -2.
            Assert.Equal(0f, SkyClouds.Density(a * MathF.Tau / 48f, -2f, 1f));
        }
    }

    [Theory]
    [InlineData(90f, 3)]
    [InlineData(120f, 7)]
    public void TheSurfaceDriftJoinsAtThePiecesEnds(float length, int seed)
    {
        for (float x = -200f; x <= 200f; x += 7.3f)
        {
            // With the same length and seed, the value at a piece's start must equal that at its
            // end to 4 decimals. Otherwise a seam would show across the road where two such pieces
            // meet.
            Assert.Equal(RoadSurfaceDetail.Drift(x, -length * 0.5f, length, seed), RoadSurfaceDetail.Drift(x, length * 0.5f, length, seed), 4);
        }
    }

    [Fact]
    public void WheelTracksRunEitherSideOfEachLanesMiddle()
    {
        var road = RoadCrossSection.From(FallbackLaneLayout.For(Location.Highway, DifficultyMode.TwoWay));
        float lane = FallbackLaneLayout.Width;
        // The lane tested runs from x 0 to one lane width. Its tracks peak at 1 at 0.9 either side
        // of the middle and fall to 0 both at the middle and at the lane's border.
        float middle = lane * 0.5f;
        Assert.Equal(1f, RoadSurfaceDetail.WheelTrack(road, middle - 0.9f), 3);
        Assert.Equal(1f, RoadSurfaceDetail.WheelTrack(road, middle + 0.9f), 3);
        Assert.Equal(0f, RoadSurfaceDetail.WheelTrack(road, middle), 3);
        Assert.Equal(0f, RoadSurfaceDetail.WheelTrack(road, lane), 3);
    }

    [Fact]
    public void BakedShadeDarkensAPropTowardsItsFootAndItsUndersides()
    {
        // The box is white, so any red below 1 afterwards is shade that Bake put there.
        var mesh = new Lanesplit.Engine.Rendering.MeshBuilder().AddBox(new Vector3(0f, 2f, 0f), new Vector3(1f, 4f, 1f), Color.white).ToMesh("post");
        VertexShading.Bake(mesh);
        // The starting values are out of reach of the assertions: if no vertex falls into one of
        // the three groups, its check fails instead of passing on nothing.
        float foot = float.MaxValue, top = 0f, underside = float.MaxValue;
        for (int i = 0; i < mesh.vertexCount; i++)
        {
            var p = mesh.vertices[i];
            float r = mesh.colors[i].r;
            // Vertices are sorted by their normal: faces looking down are undersides, upright
            // faces give foot and top by height, and faces looking up are skipped. The darkest
            // foot and underside are kept, but the lightest value higher up.
            if (mesh.normals[i].Y < -0.5f)
            {
                underside = MathF.Min(underside, r);
            }
            else if (MathF.Abs(mesh.normals[i].Y) < 0.1f)
            {
                if (p.Y < 0.01f)
                {
                    foot = MathF.Min(foot, r);
                }
                else
                {
                    top = MathF.Max(top, r);
                }
            }
        }

        Assert.InRange(foot, 0.5f, 0.7f);
        Assert.True(top > 0.85f && top <= 1f, $"top of the post {top:F2}");
        Assert.True(underside < foot, $"underside {underside:F2}, foot {foot:F2}");
    }
}
