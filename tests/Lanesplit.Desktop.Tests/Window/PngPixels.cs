using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Lanesplit.Desktop.Tests.Window;

/// <summary>A PNG's pixels, read with raylib's image loader (no window needed), and the checks the tests make on them.</summary>
internal sealed unsafe class PngPixels
{
    private PngPixels(int width, int height, RlColor[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public RlColor[] Pixels { get; }

    public static PngPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        if (image.Width <= 0 || image.Height <= 0)
        {
            throw new InvalidOperationException($"{path} is not a readable image");
        }

        try
        {
            var colors = Raylib.LoadImageColors(image);
            var copy = new RlColor[image.Width * image.Height];
            new ReadOnlySpan<RlColor>(colors, copy.Length).CopyTo(copy);
            Raylib.UnloadImageColors(colors);
            return new PngPixels(image.Width, image.Height, copy);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Variance of the brightness over the whole picture: 0 for a blank one.</summary>
    public double BrightnessVariance()
    {
        double sum = 0, sumSq = 0;
        foreach (var p in Pixels)
        {
            double v = (p.R + p.G + p.B) / 3.0;
            sum += v;
            sumSq += v * v;
        }

        double mean = sum / Pixels.Length;
        return (sumSq / Pixels.Length) - (mean * mean);
    }

    /// <summary>How many pixels match, and their mean position (x right, y down) and brightness spread.</summary>
    public Region Find(Func<RlColor, bool> match)
    {
        int count = 0;
        double sx = 0, sy = 0;
        int minBrightness = int.MaxValue, maxBrightness = 0;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = Pixels[(y * Width) + x];
                if (!match(p))
                {
                    continue;
                }

                count++;
                sx += x;
                sy += y;
                int b = p.R + p.G + p.B;
                minBrightness = Math.Min(minBrightness, b);
                maxBrightness = Math.Max(maxBrightness, b);
            }
        }

        return count == 0
            ? new Region(0, 0, 0, 0)
            : new Region(count, sx / count / Width, sy / count / Height, maxBrightness - minBrightness);
    }

    /// <summary>Matching pixels: count, mean x and y as fractions of the picture, spread of brightness (sum of channels).</summary>
    internal readonly record struct Region(int count, double meanX, double meanY, int brightnessSpread);
}
