using System.Numerics;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>What a screenshot must show, measured: its detail, its brightness, and the brightness of small patches.</summary>
internal static class PictureChecks
{
    /// <summary>Colours in use in the given rows once each channel is cut to 4 bits: a few for a blank or flat picture, many for a scene.</summary>
    /// <summary>Fails unless <paramref name="image"/> shows a drawn scene: brightness that varies and enough colours.</summary>
    public static void AssertDrawn(string name, PngPixels image)
    {
        Assert.True(image.BrightnessVariance() > 150, $"{name}: the picture is nearly flat");
        Assert.True(DistinctColours(image) >= 40, $"{name}: too few colours");
    }

    public static int DistinctColours(PngPixels image, int firstRow = 0, int endRow = int.MaxValue)
    {
        var seen = new bool[4096];
        int count = 0;
        int end = Math.Min(endRow, image.Height);
        for (int y = Math.Max(0, firstRow); y < end; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                var p = image.Pixels[(y * image.Width) + x];
                int key = ((p.R >> 4) << 8) | ((p.G >> 4) << 4) | (p.B >> 4);
                if (!seen[key])
                {
                    seen[key] = true;
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>Mean luminance, 0..255.</summary>
    public static double MeanLuminance(PngPixels image)
    {
        double sum = 0;
        foreach (var p in image.Pixels)
        {
            sum += Luminance(p);
        }

        return sum / image.Pixels.Length;
    }

    /// <summary>Median luminance of the square patch of side 2·radius+1 round a pixel (x right, y down), clipped to the picture.</summary>
    public static double PatchLuminance(PngPixels image, Vector2 pixel, int radius = 4)
    {
        var values = new List<double>((2 * radius + 1) * (2 * radius + 1));
        int cx = (int)MathF.Round(pixel.X), cy = (int)MathF.Round(pixel.Y);
        for (int y = cy - radius; y <= cy + radius; y++)
        {
            for (int x = cx - radius; x <= cx + radius; x++)
            {
                if (x >= 0 && y >= 0 && x < image.Width && y < image.Height)
                {
                    values.Add(Luminance(image.Pixels[(y * image.Width) + x]));
                }
            }
        }

        values.Sort();
        return values.Count == 0 ? 0 : values[values.Count / 2];
    }

    private static double Luminance(Raylib_cs.Color p) => (0.3 * p.R) + (0.59 * p.G) + (0.11 * p.B);

    /// <summary>Pixels matching <paramref name="match"/> inside a rectangle given as fractions of the picture (x right, y down).</summary>
    public static int CountIn(PngPixels image, float x0, float y0, float x1, float y1, Func<Raylib_cs.Color, bool> match)
    {
        int count = 0;
        for (int y = (int)(y0 * image.Height); y < (int)(y1 * image.Height); y++)
        {
            for (int x = (int)(x0 * image.Width); x < (int)(x1 * image.Width); x++)
            {
                if (match(image.Pixels[(y * image.Width) + x]))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
