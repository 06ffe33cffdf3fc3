using Raylib_cs;

namespace Lanesplit.Desktop.Rendering;

/// <summary>A small white disc whose alpha falls off smoothly to its rim: the one texture sprites are drawn with.</summary>
internal static unsafe class SoftDisc
{
    public const int Size = 64;

    public static Texture2D Create()
    {
        var pixels = new byte[Size * Size * 4];
        float c = (Size - 1) * 0.5f;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x - c) / c, dy = (y - c) / c;
                float r2 = (dx * dx) + (dy * dy);

                // A gaussian that reaches zero at the rim, so the square's edge never shows.
                float a = r2 >= 1f ? 0f : MathF.Exp(-3.5f * r2) * (1f - r2);
                int i = ((y * Size) + x) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(a * 255f);
            }
        }

        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }
}
