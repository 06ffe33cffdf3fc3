/*
 * Draws the decal designs in code, so a decal is a number rather than an image asset. The index
 * ties everything together: it selects the name, the case in Shade, the place in the texture array
 * and the resource path. The first read of SprDecal runs DrawAll, which calls Draw for each
 * design; Draw asks Shade for a colour at each pixel and packs it into RGBA bytes. The textures
 * are then kept in a static field and shared by later callers, including Register, which publishes
 * them by path.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Bike.Paint;

/// <summary>
/// The decal designs, in list order, drawn once at start-up into small RGBA images with transparent ground: entry 0 is
/// "no decal" (an empty image). Each design is one image that goes on all four decal slots of a body.
/// </summary>
public static class DataDecalManager
{
    public const int Width = 128;
    public const int Height = 64;
    public const string ResourceFolder = "_Decals/Decal";

    /// <summary>
    /// The position here is the design number that Shade switches on, so names and cases must stay
    /// in step: a name added without a case gives a fully transparent image.
    /// </summary>
    private static readonly string[] Names = ["None", "Stripes", "Flames", "Checker", "Stars", "Bolt", "Chevrons", "Number", "Dots", "Wave"];
    /// <summary>
    /// Null until SprDecal is first read. Drawing that late also means the colour fields declared
    /// further down are already set when Shade uses them.
    /// </summary>
    private static Texture[]? _textures;

    public static int Count => Names.Length;

    public static bool IsValid(int index) => index >= 0 && index < Names.Length;

    public static string NameOf(int index) => Names[Math.Clamp(index, 0, Names.Length - 1)];

    /// <summary>The image of every design (the same objects for the whole process).</summary>
    public static IReadOnlyList<Texture> SprDecal => _textures ??= DrawAll();

    /// <summary>
    /// Clamps instead of throwing: -3 gives the empty design 0 and 42 gives the last one, 9.
    /// </summary>
    public static Texture TextureOf(int index) => SprDecal[Math.Clamp(index, 0, Names.Length - 1)];

    /// <summary>Puts every image under "_Decals/Decal" + index, so sprites can show them.</summary>
    public static void Register(Engine.Resources.ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        for (int i = 0; i < Count; i++)
        {
            // A path that is already taken keeps its entry, so calling Register again adds
            // nothing.
            if (!resources.Contains(ResourceFolder + i))
            {
                resources.Register(ResourceFolder + i, TextureOf(i));
            }
        }
    }

    private static Texture[] DrawAll()
    {
        var all = new Texture[Names.Length];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = new Texture(ResourceFolder + i, Width, Height, Draw(i));
        }

        return all;
    }

    private static byte[] Draw(int design)
    {
        // Four bytes per pixel, row by row from the top: pixel (3, 2) starts at ((2 * 128) + 3) *
        // 4 = 1036.
        var px = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                // u along the slot, v across it (0 at the top), both 0..1.
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                var c = Shade(design, u, v);
                int o = ((y * Width) + x) * 4;
                px[o] = ToByte(c.r);
                px[o + 1] = ToByte(c.g);
                px[o + 2] = ToByte(c.b);
                px[o + 3] = ToByte(c.a);
            }
        }

        return px;
    }

    private static readonly Color Clear = new(0f, 0f, 0f, 0f);
    private static readonly Color White = new(0.97f, 0.97f, 0.97f, 1f);
    private static readonly Color Black = new(0.05f, 0.05f, 0.06f, 1f);
    private static readonly Color Gold = new(1f, 0.78f, 0.15f, 1f);
    private static readonly Color Flame = new(1f, 0.42f, 0.05f, 1f);
    private static readonly Color Red = new(0.85f, 0.08f, 0.08f, 1f);

    /// <summary>
    /// Cases test u and v against shapes in 0..1 space. The checker has 16 columns and 6 rows
    /// between v 0.2 and 0.8; at u 0.1, v 0.35 the cell is 1 + 1 = 2, even, so white. The wave
    /// swings 0.22 around the middle and completes two periods along the slot.
    /// </summary>
    private static Color Shade(int design, float u, float v) => design switch
    {
        1 => MathF.Abs(v - 0.5f) < 0.09f || MathF.Abs(v - 0.25f) < 0.04f || MathF.Abs(v - 0.75f) < 0.04f ? White : Clear,
        2 => Flames(u, v),
        3 => v > 0.2f && v < 0.8f ? (((int)(u * 16f) + (int)((v - 0.2f) * 10f)) % 2 == 0 ? White : Black) : Clear,
        4 => Stars(u, v),
        5 => Bolt(u, v),
        6 => Chevrons(u, v),
        7 => Number(u, v),
        8 => Dots(u, v),
        9 => MathF.Abs(v - 0.5f - (0.22f * MathF.Sin(u * MathF.PI * 4f))) < 0.08f ? Gold : Clear,
        _ => Clear,
    };

    // Tongues of fire licking back from the front of the slot (u = 0).
    private static Color Flames(float u, float v)
    {
        float tongue = 0.5f + (0.35f * MathF.Sin(v * MathF.PI * 5f)) - (u * 0.55f);
        // The flame's length varies with v between 0.6 and 0.95. At v = 0.5 it is about 0.70, so
        // the colour is gold up to u 0.45 and orange from there to the tip.
        float reach = 0.95f - (0.35f * MathF.Abs(MathF.Sin(v * MathF.PI * 2.5f)));
        if (u > reach || MathF.Abs(v - 0.5f) > 0.45f - (u * 0.2f) + (0.1f * tongue))
        {
            return Clear;
        }

        return u < reach - 0.25f ? Gold : Flame;
    }

    private static Color Stars(float u, float v)
    {
        for (int i = 0; i < 3; i++)
        {
            float cx = 0.2f + (i * 0.3f), cy = 0.5f;
            // The image is twice as wide as high, so u distances are doubled to keep the stars
            // from being stretched.
            float dx = (u - cx) * 2f, dy = v - cy;
            float r = MathF.Sqrt((dx * dx) + (dy * dy));
            float a = MathF.Atan2(dy, dx);
            // The cosine gives five points, with the edge between 0.04 and 0.28 from the centre.
            // Centres lie 0.6 apart in these units, so stars can't overlap and the loop may return
            // the first hit.
            float edge = 0.16f + (0.12f * MathF.Cos(a * 5f));
            if (r < edge)
            {
                return i == 1 ? Red : White;
            }
        }

        return Clear;
    }

    /// <summary>
    /// The strokes join without a gap because each starts where the previous one ends: v 0.68 at u
    /// 0.4 and v 0.28 at u 0.6. Changing one slope means changing the next start value too.
    /// </summary>
    private static Color Bolt(float u, float v)
    {
        // A zig-zag of three strokes across the slot.
        float zig = u < 0.4f ? 0.2f + (u * 1.2f) : u < 0.6f ? 0.68f - ((u - 0.4f) * 2f) : 0.28f + ((u - 0.6f) * 1.3f);
        return MathF.Abs(v - zig) < 0.1f ? Gold : Clear;
    }

    private static Color Chevrons(float u, float v)
    {
        // Adding the distance from the middle line bends four vertical bars into chevrons pointing
        // towards u = 1. At v 0.5, u 0.05 gives 0.2 and is white, while u 0.15 gives 0.6 and is
        // clear.
        float s = (u * 4f) + (MathF.Abs(v - 0.5f) * 2f);
        return s - MathF.Floor(s) < 0.4f && v > 0.1f && v < 0.9f ? White : Clear;
    }

    private static Color Number(float u, float v)
    {
        // A white roundel with a black seven.
        float dx = (u - 0.5f) * 2f, dy = v - 0.5f;
        // 0.16 is the square of the radius 0.4, which saves a square root.
        if ((dx * dx) + (dy * dy) > 0.16f)
        {
            return Clear;
        }

        bool top = v > 0.26f && v < 0.36f && u > 0.42f && u < 0.6f;
        // The stem's centre slides from u 0.58 under the bar to 0.48 at its foot, which slants the
        // seven.
        bool stem = MathF.Abs(u - (0.58f - ((v - 0.36f) * 0.25f))) < 0.025f && v >= 0.36f && v < 0.76f;
        return top || stem ? Black : White;
    }

    private static Color Dots(float u, float v)
    {
        // Eight by four cells are 16 pixels square each, so the dots come out round without the
        // width correction used for the stars.
        float cu = (u * 8f) - MathF.Floor(u * 8f) - 0.5f, cv = (v * 4f) - MathF.Floor(v * 4f) - 0.5f;
        return ((cu * cu) + (cv * cv)) < 0.09f ? White : Clear;
    }

    /// <summary>
    /// Rounds before the cast and clamps so that a channel outside 0..1 saturates instead of
    /// wrapping: 0.97 becomes 247, 1.2 becomes 255.
    /// </summary>
    private static byte ToByte(float x) => (byte)Math.Clamp((int)MathF.Round(x * 255f), 0, 255);
}
