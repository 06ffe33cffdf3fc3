using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.Effects;

/// <summary>
/// The crash overlays' pictures, drawn by the game itself once per runtime and kept in its resources: a vignette
/// (white, tinted by its overlay), a cracked visor and splashes of blood. Each is drawn from a fixed seed, so every
/// crash looks the same and no random stream of a run is touched.
/// </summary>
public static class OverlayImages
{
    public const string VignettePath = "_Effects/Vignette";
    public const string VisorCrackPath = "_Effects/VisorCrack";
    public const string BloodPath = "_Effects/Blood";

    public const int Width = 640;
    public const int Height = 360;

    public static Texture Vignette(Runtime runtime) => Cached(runtime, VignettePath, DrawVignette);

    /// <summary>The kinds of cracked visor and of blood there are (the HUD picks one per crash).</summary>
    public const int CrackVariants = 2;
    public const int BloodVariants = 3;

    /// <summary>Where each crack's impact is, as a fraction of the picture.</summary>
    private static readonly Vector2[] CrackImpacts = [new(0.66f, 0.36f), new(0.3f, 0.44f)];

    public static Texture VisorCrack(Runtime runtime, int variant = 0)
    {
        int v = Wrap(variant, CrackVariants);
        return Cached(runtime, VisorCrackPathOf(v), () => DrawVisorCrack(v));
    }

    public static Texture Blood(Runtime runtime, int variant = 0)
    {
        int v = Wrap(variant, BloodVariants);
        return Cached(runtime, BloodPathOf(v), () => DrawBlood(v));
    }

    /// <summary>The resource path of a crack picture (variant 0 is <see cref="VisorCrackPath"/>).</summary>
    public static string VisorCrackPathOf(int variant) => variant == 0 ? VisorCrackPath : VisorCrackPath + variant.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string BloodPathOf(int variant) => variant == 0 ? BloodPath : BloodPath + variant.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Clear in the middle, closing in to nearly opaque at the corners.</summary>
    public static Texture DrawVignette()
    {
        const int w = 320, h = 180;
        var image = new Canvas(w, h);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float dx = ((x + 0.5f) / w * 2f) - 1f, dy = ((y + 0.5f) / h * 2f) - 1f;
                float r = MathF.Sqrt((dx * dx) + (dy * dy)) / MathF.Sqrt(2f);
                float a = MathUtil.SmoothStep(0f, 1f, (r - 0.35f) / 0.6f);
                image.Set(x, y, 1f, 1f, 1f, a);
            }
        }

        return image.ToTexture(VignettePath);
    }

    /// <summary>Cracks running out from an impact (up and to the right in the first), with rings of short cross-cracks round it.</summary>
    public static Texture DrawVisorCrack(int variant = 0)
    {
        var image = new Canvas(Width, Height);
        var random = new RandomStream(4177 + (variant * 7919));
        var at = CrackImpacts[Wrap(variant, CrackVariants)];
        var impact = new Vector2(Width * at.X, Height * at.Y);

        // A frosted bruise where the visor was struck.
        image.Disc(impact, 26f, 1f, 1f, 1f, 0.28f);
        image.Disc(impact, 12f, 1f, 1f, 1f, 0.45f);

        int arms = 13;
        for (int i = 0; i < arms; i++)
        {
            float angle = (i + random.Range(-0.3f, 0.3f)) * MathF.Tau / arms;
            Crack(image, random, impact, angle, random.Range(180f, 420f), 2.6f, 2);
        }

        for (int ring = 1; ring <= 3; ring++)
        {
            float radius = ring * random.Range(34f, 48f);
            int pieces = 7 + (ring * 3);
            for (int k = 0; k < pieces; k++)
            {
                if (random.value < 0.3f)
                {
                    continue;
                }

                float a0 = k * MathF.Tau / pieces, a1 = a0 + (MathF.Tau / pieces * random.Range(0.5f, 0.95f));
                var p0 = impact + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius);
                var p1 = impact + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius * random.Range(0.9f, 1.1f));
                CrackLine(image, p0, p1, 1.4f);
            }
        }

        return image.ToTexture(VisorCrackPathOf(Wrap(variant, CrackVariants)));
    }

    /// <summary>Dark red splashes towards the edges, each a cluster of drops, some running down; each variant mirrors or thins them.</summary>
    public static Texture DrawBlood(int variant = 0)
    {
        var image = new Canvas(Width, Height);
        int v = Wrap(variant, BloodVariants);
        var random = new RandomStream(9311 + (v * 104729));
        Vector2[] centres = [new(Width * 0.12f, Height * 0.2f), new(Width * 0.88f, Height * 0.75f), new(Width * 0.3f, Height * 0.9f), new(Width * 0.8f, Height * 0.12f)];
        for (int n = 0; n < centres.Length; n++)
        {
            // The second is the first mirrored; the third keeps only two of the splashes.
            if (v == 2 && n % 2 == 1)
            {
                continue;
            }

            var c = v == 1 ? new Vector2(Width - centres[n].X, centres[n].Y) : centres[n];
            float size = random.Range(26f, 46f);
            image.Disc(c, size, 0.42f, 0.02f, 0.02f, 0.85f);
            int drops = random.Range(10, 18);
            for (int i = 0; i < drops; i++)
            {
                var dir = random.insideUnitCircle;
                float d = random.Range(size * 0.8f, size * 2.6f);
                var at = c + (dir * d);
                float r = random.Range(2f, size * 0.35f);
                image.Disc(at, r, 0.5f, 0.03f, 0.03f, 0.8f);
                if (random.value < 0.35f)
                {
                    // A run down the visor from the drop.
                    float length = random.Range(20f, 70f);
                    for (float t = 0f; t < length; t += 1.5f)
                    {
                        image.Disc(at + new Vector2(0f, t), r * (1f - (t / length * 0.7f)) * 0.6f, 0.4f, 0.02f, 0.02f, 0.75f);
                    }
                }
            }
        }

        return image.ToTexture(BloodPathOf(v));
    }

    private static void Crack(Canvas image, RandomStream random, Vector2 from, float angle, float length, float width, int depth)
    {
        var at = from;
        float travelled = 0f;
        while (travelled < length && width > 0.4f)
        {
            float step = random.Range(14f, 30f);
            angle += random.Range(-0.35f, 0.35f);
            var next = at + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * step);
            CrackLine(image, at, next, width);
            if (depth > 0 && random.value < 0.18f)
            {
                Crack(image, random, next, angle + random.Range(-0.9f, 0.9f), (length - travelled) * 0.5f, width * 0.6f, depth - 1);
            }

            at = next;
            travelled += step;
            width *= 0.96f;
        }
    }

    /// <summary>A crack: a dark shadow line with a bright core, as light catches a fracture.</summary>
    private static void CrackLine(Canvas image, Vector2 a, Vector2 b, float width)
    {
        image.Line(a, b, width + 1.6f, 0f, 0f, 0f, 0.45f);
        image.Line(a, b, MathF.Max(0.6f, width * 0.55f), 1f, 1f, 1f, 0.9f);
    }

    private static int Wrap(int variant, int count) => ((variant % count) + count) % count;

    private static Texture Cached(Runtime runtime, string path, Func<Texture> draw)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var cached = runtime.Resources.Load<Texture>(path);
        if (cached != null)
        {
            return cached;
        }

        var texture = draw();
        runtime.Resources.Register(path, texture);
        return texture;
    }

    /// <summary>RGBA pixels, row by row from the top, painted with "over" blending.</summary>
    private sealed class Canvas(int width, int height)
    {
        private readonly float[] _rgba = new float[width * height * 4];

        public void Set(int x, int y, float r, float g, float b, float a)
        {
            int i = ((y * width) + x) * 4;
            _rgba[i] = r;
            _rgba[i + 1] = g;
            _rgba[i + 2] = b;
            _rgba[i + 3] = a;
        }

        public void Blend(int x, int y, float r, float g, float b, float a)
        {
            if ((uint)x >= (uint)width || (uint)y >= (uint)height || a <= 0f)
            {
                return;
            }

            int i = ((y * width) + x) * 4;
            float da = _rgba[i + 3];
            float oa = a + (da * (1f - a));
            if (oa <= 1e-6f)
            {
                return;
            }

            _rgba[i] = ((r * a) + (_rgba[i] * da * (1f - a))) / oa;
            _rgba[i + 1] = ((g * a) + (_rgba[i + 1] * da * (1f - a))) / oa;
            _rgba[i + 2] = ((b * a) + (_rgba[i + 2] * da * (1f - a))) / oa;
            _rgba[i + 3] = oa;
        }

        /// <summary>A filled disc with a one-pixel soft rim.</summary>
        public void Disc(Vector2 c, float radius, float r, float g, float b, float a)
        {
            int x0 = (int)MathF.Floor(c.X - radius - 1f), x1 = (int)MathF.Ceiling(c.X + radius + 1f);
            int y0 = (int)MathF.Floor(c.Y - radius - 1f), y1 = (int)MathF.Ceiling(c.Y + radius + 1f);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), c);
                    float k = MathUtil.Clamp01(radius + 0.5f - d);
                    Blend(x, y, r, g, b, a * k);
                }
            }
        }

        /// <summary>A line of the given width with soft edges.</summary>
        public void Line(Vector2 p0, Vector2 p1, float lineWidth, float r, float g, float b, float a)
        {
            float half = lineWidth * 0.5f;
            int x0 = (int)MathF.Floor(MathF.Min(p0.X, p1.X) - half - 1f), x1 = (int)MathF.Ceiling(MathF.Max(p0.X, p1.X) + half + 1f);
            int y0 = (int)MathF.Floor(MathF.Min(p0.Y, p1.Y) - half - 1f), y1 = (int)MathF.Ceiling(MathF.Max(p0.Y, p1.Y) + half + 1f);
            var d = p1 - p0;
            float len2 = MathF.Max(d.LengthSquared(), 1e-6f);
            for (int y = Math.Max(0, y0); y <= Math.Min(height - 1, y1); y++)
            {
                for (int x = Math.Max(0, x0); x <= Math.Min(width - 1, x1); x++)
                {
                    var p = new Vector2(x + 0.5f, y + 0.5f);
                    float t = MathUtil.Clamp01(Vector2.Dot(p - p0, d) / len2);
                    float dist = Vector2.Distance(p, p0 + (d * t));
                    float k = MathUtil.Clamp01(half + 0.5f - dist);
                    Blend(x, y, r, g, b, a * k);
                }
            }
        }

        public Texture ToTexture(string name)
        {
            var bytes = new byte[_rgba.Length];
            for (int i = 0; i < bytes.Length; i++)
            {
                bytes[i] = (byte)MathF.Round(MathUtil.Clamp01(_rgba[i]) * 255f);
            }

            return new Texture(name, width, height, bytes);
        }
    }
}
