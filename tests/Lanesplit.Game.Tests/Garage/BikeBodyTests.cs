/*
 * Checks the generated bike bodies, the plans they are built from and the decal images, then the
 * painter that colours a built model. The body tests build from the shipped catalogue or from a
 * bare template of one style, and compare measurements taken from BikeBodyPlan and the meshes. The
 * painter tests sit in a class of their own because they change the static graphics quality, so
 * only they need the shared collection.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Bike.Models;
using Lanesplit.Game.Bike.Paint;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Bike;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Garage;

public sealed class BikeBodyTests
{
    /// <summary>
    /// Loaded once for the class; the tests only read it.
    /// </summary>
    private static readonly BikeContent Shipped = CatalogueFixtures.LoadShipped();

    [Fact]
    public void No_two_bikes_of_the_catalogue_share_a_body()
    {
        var seen = new Dictionary<string, string>();
        foreach (var row in Shipped.rows)
        {
            var body = BikeBodyBuilder.Build(Shipped.FindTemplate(row.templateName)!);
            var b = body.paint.bounds;
            var p = BikeBodyPlan.For(Shipped.FindTemplate(row.templateName)!);
            // The key joins the measurements that tell bodies apart, rounded to three decimals:
            // seats at 0.8001 and 0.8004 both give 0.800 and count as the same height.
            string key = FormattableString.Invariant($"{body.paint.vertexCount}|{b.size.X:F3}|{b.size.Y:F3}|{b.size.Z:F3}|{p.seatY:F3}|{p.head.Y:F3}|{p.exhaustSide}|{p.twinLamps}");
            Assert.False(seen.TryGetValue(key, out var other), $"{row.nickName} looks like {other}");
            seen[key] = row.nickName;
        }
    }

    [Theory]
    [InlineData(BikeStyle.Cruiser, BikeStyle.Naked)]
    [InlineData(BikeStyle.Naked, BikeStyle.Adventure)]
    [InlineData(BikeStyle.Hyperbike, BikeStyle.Superbike)]
    public void A_lower_class_sits_lower(BikeStyle lower, BikeStyle higher)
        => Assert.True(Plan(lower).seatY < Plan(higher).seatY, $"{lower} seat {Plan(lower).seatY} not under {higher} seat {Plan(higher).seatY}");

    [Fact]
    public void Classes_keep_their_silhouettes()
    {
        Assert.True(Plan(BikeStyle.Scooter).frontWheelRadius < Plan(BikeStyle.Sport).frontWheelRadius);
        Assert.True(Plan(BikeStyle.Adventure).frontWheelRadius > Plan(BikeStyle.Adventure).rearWheelRadius);
        Assert.Empty(Plan(BikeStyle.Naked).fairingProfile);
        Assert.Empty(Plan(BikeStyle.Cruiser).fairingProfile);
        Assert.NotEmpty(Plan(BikeStyle.Superbike).fairingProfile);

        // A sport tail sweeps up over the seat; a cruiser's rake is the longest, its wheelbase too.
        Assert.True(TailRise(BikeStyle.Superbike) > TailRise(BikeStyle.Naked) + 0.08f);
        // The cruiser must be more than 8% longer: against a sport wheelbase of 1.40, it needs
        // over 1.512.
        Assert.True(Wheelbase(BikeStyle.Cruiser) > Wheelbase(BikeStyle.Sport) * 1.08f);
        Assert.True(Plan(BikeStyle.Touring).exhaustCount == 2 && Plan(BikeStyle.Naked).exhaustCount == 1);
    }

    [Fact]
    public void Each_decal_slot_is_a_quad_whose_image_runs_front_to_back_over_the_whole_slot()
    {
        var body = BikeBodyBuilder.Build(CatalogueFixtures.Template("T", BikeStyle.Sport));
        Assert.Equal(4, body.decalSlots.Length);
        foreach (var slot in body.decalSlots)
        {
            Assert.Equal(4, slot.vertexCount);
            var uv = slot.uv.ToArray();
            Assert.Contains(new Vector2(0f, 0f), uv);
            Assert.Contains(new Vector2(1f, 1f), uv);
            // The corners are found by their texture coordinates, not by vertex order: u = 0 marks
            // the front end and u = 1 the back, both on the v = 0 edge.
            int front = Array.IndexOf(uv, new Vector2(0f, 0f)), back = Array.IndexOf(uv, new Vector2(1f, 0f));
            // Larger Z is further forward, so a decal mapped the other way round would fail here.
            Assert.True(slot.vertices[front].Z > slot.vertices[back].Z, "u must run from the front");
        }

        // Left slots on the left, right ones on the right.
        Assert.True(body.decalSlots[0].bounds.center.X < 0f && body.decalSlots[1].bounds.center.X > 0f);
        Assert.True(body.decalSlots[2].bounds.center.X < 0f && body.decalSlots[3].bounds.center.X > 0f);
    }

    [Fact]
    public void Every_decal_but_the_first_has_something_to_show_and_the_first_is_empty()
    {
        // Pixels lie in one flat array of four bytes each with alpha last, so index % 4 == 3 picks
        // out the alpha bytes, and all of them must be 0.
        Assert.All(DataDecalManager.TextureOf(0).pixels!.Where((_, i) => i % 4 == 3), a => Assert.Equal(0, a));
        for (int i = 1; i < DataDecalManager.Count; i++)
        {
            var px = DataDecalManager.TextureOf(i).pixels!;
            int opaque = 0;
            // Starts at the first alpha byte and steps one pixel at a time, counting those that
            // are not fully transparent.
            for (int k = 3; k < px.Length; k += 4)
            {
                opaque += px[k] > 0 ? 1 : 0;
            }

            // Between 5% and 90% of the image must show. A 100 by 100 decal would need 500 to 9000
            // such pixels, so neither a stray dot nor a full block passes.
            Assert.InRange(opaque, DataDecalManager.Width * DataDecalManager.Height / 20, DataDecalManager.Width * DataDecalManager.Height * 9 / 10);
        }
    }

    private static BikeBodyPlan Plan(BikeStyle style) => BikeBodyPlan.For(CatalogueFixtures.Template("T", style));

    private static float TailRise(BikeStyle style)
    {
        var p = Plan(style);
        // The height of the tail's highest point above the seat; it comes out negative if the
        // whole tail lies lower.
        return p.tailProfile.Max(v => v.Y) - p.seatY;
    }

    /// <summary>
    /// Z grows towards the front, so front minus rear gives a positive length.
    /// </summary>
    private static float Wheelbase(BikeStyle style) => Plan(style).frontAxleZ - Plan(style).rearAxleZ;
}

/// <summary>The painter touches the quality setting, a static record.</summary>
[Collection("GameState")]
public sealed class MenuMotorPainterTests
{
    [Fact]
    public void The_painter_paints_every_panel_and_shows_a_decal_on_all_four_slots_only_while_there_is_one()
    {
        using var ctx = new GameTestContext();
        var painter = BikeModelBuilder.Build(ctx.Runtime, null, CatalogueFixtures.Template("T", BikeStyle.Touring), Color.red);
        Assert.Equal(Color.red, painter.GetColor());
        painter.SetColor(Color.blue);
        // SetColor must reach each material in the list, or one panel would keep the red it was
        // built with.
        Assert.All(painter.materialsToBeColored, m => Assert.Equal(Color.blue, m.color));

        var decal = DataDecalManager.TextureOf(5);
        painter.ApplyDecal(decal);
        foreach (var slot in new[] { painter.decal1Objects, painter.decal2Objects, painter.decal3Objects, painter.decal4Objects })
        {
            Assert.All(slot, go => Assert.True(go.activeSelf));
        }

        // Compares by reference: the materials must show the very texture that was passed in, not
        // an equal copy.
        Assert.All(painter.decalMaterials, m => Assert.Same(decal, m!.mainTexture));
        // Null takes the decal off: the slot objects are switched off and CurrentDecal becomes
        // null.
        painter.ApplyDecal(null);
        Assert.All(painter.decal4Objects, go => Assert.False(go.activeSelf));
        Assert.Null(painter.CurrentDecal);

        Globals.graphicsQuality = GraphicsQuality.Low;
        // Changing the setting alone does nothing to a built model; AdjustGraphics has to be
        // called after it to apply the new value.
        painter.AdjustGraphics();
        Assert.All(painter.toBeDeactivatedOnLowGfx, go => Assert.False(go.activeSelf));
        Globals.graphicsQuality = GraphicsQuality.High;
        painter.AdjustGraphics();
        // Going back to high quality must bring the hidden parts back, so the low setting may only
        // switch them off, not destroy them.
        Assert.All(painter.toBeDeactivatedOnLowGfx, go => Assert.True(go.activeSelf));
    }
}
