using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The close-up detail of a location's road and ground, made once at start-up into one small tiling image (an atlas
/// of grey patterns, one a channel): red is the asphalt's grain with its stones and pits, green the location's
/// ground (tufts of grass, rippled sand, paving slabs, drifted snow). Every pattern repeats at the image's edges, so
/// the tile lies over the whole road without a seam; the host makes its smaller copies for the distance.
/// </summary>
internal static class SurfaceDetailTexture
{
    public const int Size = 256;

    /// <summary>Metres of road one repeat of the image covers: about 1.6 cm a texel on the asphalt.</summary>
    public const float AsphaltTile = 4f;

    /// <summary>Metres of ground one repeat covers: the city's paving slabs come out 1.5 m square.</summary>
    public const float GroundTile = 12f;

    public const int SlabsPerTile = 8;

    /// <summary>The channel weights for the asphalt (the red pattern).</summary>
    public static readonly Color AsphaltWeights = new(0.5f, 0f, 0f, 0f);

    /// <summary>Cached in the runtime's resources: a later run in the same location makes nothing.</summary>
    public static Texture For(Runtime runtime, Location location)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        string key = "_Road/Detail/" + location;
        var made = runtime.Resources.Load<Texture>(key);
        if (made != null)
        {
            return made;
        }

        made = Build(location);
        runtime.Resources.Register(key, made);
        return made;
    }

    /// <summary>How strongly the ground's (green) pattern shows in a location: pavement and sand are bolder than snow.</summary>
    public static Color GroundWeights(Location location) => location switch
    {
        Location.City => new Color(0f, 0.55f, 0f, 0f),
        Location.Desert => new Color(0f, 0.45f, 0f, 0f),
        Location.Winter => new Color(0f, 0.4f, 0f, 0f),
        _ => new Color(0f, 0.8f, 0f, 0f),
    };

    public static Texture Build(Location location)
    {
        var pixels = new byte[Size * Size * 4];
        int seed = StableSeed.Of("detail", location.ToString());
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int i = ((y * Size) + x) * 4;
                pixels[i] = ToByte(Asphalt(x, y, seed));
                pixels[i + 1] = ToByte(Ground(location, x, y, seed));
                pixels[i + 2] = 128;
                pixels[i + 3] = 128;
            }
        }

        return new Texture("_Road/Detail/" + location, Size, Size, pixels) { wrap = TextureWrap.Repeat, mipmaps = true };
    }

    /// <summary>Fine grain, a broad mottle, light stones of the aggregate and dark pits.</summary>
    internal static float Asphalt(int x, int y, int seed)
    {
        float u = x / (float)Size, v = y / (float)Size;
        float grain = Hash(x, y, seed) - 0.5f;
        float fine = Noise(u, v, 64, seed + 1) - 0.5f;
        float mottle = Fractal(u, v, 4, 3, seed + 2) - 0.5f;
        float value = 0.5f + (0.32f * grain) + (0.3f * fine) + (0.35f * mottle);
        float stone = Hash(x, y, seed + 3);
        if (stone > 0.975f)
        {
            value += 0.3f;
        }
        else if (stone < 0.015f)
        {
            value -= 0.3f;
        }

        return value;
    }

    internal static float Ground(Location location, int x, int y, int seed)
    {
        float u = x / (float)Size, v = y / (float)Size;
        float grain = Hash(x, y, seed + 10) - 0.5f;
        switch (location)
        {
            case Location.Desert:
                {
                    // Ripples across the wind, their crests bent by a broad noise.
                    float bend = Fractal(u, v, 2, 3, seed + 11);
                    float ripple = MathF.Sin(MathF.Tau * ((v * 14f) + (1.5f * bend)));
                    return 0.5f + (0.28f * ripple) + (0.25f * grain) + (0.25f * (Fractal(u, v, 8, 2, seed + 12) - 0.5f));
                }

            case Location.City:
                {
                    // Paving slabs, each a shade of its own, with dark joints between them.
                    float sx = u * SlabsPerTile, sy = v * SlabsPerTile;
                    int cx = (int)sx, cy = (int)sy;
                    float fx = sx - cx, fy = sy - cy;
                    float joint = MathF.Min(MathF.Min(fx, 1f - fx), MathF.Min(fy, 1f - fy)) * (Size / SlabsPerTile);
                    // Slabs a little lighter than the middle, so that with their joints they average to it; the joints
                    // shade in over two texels, so that far off they do not break into stair-steps.
                    float slab = 0.55f + (0.35f * (Hash(cx, cy, seed + 13) - 0.5f)) + (0.2f * grain);
                    float edge = Math.Clamp((joint - 0.5f) / 2f, 0f, 1f);
                    return Lerp(0.3f, slab, edge * edge * (3f - (2f * edge)));
                }

            case Location.Winter:
                {
                    // Soft drifts and a sparkle of ice here and there.
                    float drift = Fractal(u, v, 4, 3, seed + 14) - 0.5f;
                    float value = 0.5f + (0.8f * drift) + (0.12f * grain);
                    return Hash(x, y, seed + 15) > 0.993f ? 0.95f : value;
                }

            default:
                {
                    // Tufts of grass: clumps lighter and darker, blades as fine streaks, bare patches.
                    float clump = Fractal(u, v, 4, 4, seed + 16) - 0.5f;
                    float blades = Noise(u * 4f, v, 128, seed + 17) - 0.5f;
                    return 0.5f + (0.9f * clump) + (0.4f * blades) + (0.3f * grain);
                }
        }
    }

    /// <summary>Octaves of <see cref="Noise"/> from <paramref name="period"/> cells a tile up, each twice as fine and half as strong.</summary>
    internal static float Fractal(float u, float v, int period, int octaves, int seed)
    {
        float sum = 0f, weight = 0.5f, total = 0f;
        for (int o = 0; o < octaves; o++)
        {
            sum += weight * Noise(u, v, period << o, seed + o);
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    /// <summary>Smooth value noise over a lattice of <paramref name="period"/> cells that wraps at the tile's edges.</summary>
    internal static float Noise(float u, float v, int period, int seed)
    {
        float x = u * period, y = v * period;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        int xa = Wrap(x0, period), xb = Wrap(x0 + 1, period), ya = Wrap(y0, period), yb = Wrap(y0 + 1, period);
        float top = Lerp(Hash(xa, ya, seed), Hash(xb, ya, seed), fx);
        float bottom = Lerp(Hash(xa, yb, seed), Hash(xb, yb, seed), fx);
        return Lerp(top, bottom, fy);
    }

    internal static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = ((uint)x * 374761393u) + ((uint)y * 668265263u) + ((uint)seed * 1442695041u);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777215f;
        }
    }

    private static int Wrap(int i, int period) => ((i % period) + period) % period;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
