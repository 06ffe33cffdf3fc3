using Raylib_cs;
using EngineTexture = Lanesplit.Engine.Rendering.Texture;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Engine textures on the GPU, uploaded on first use and kept by reference: the game's own images from their pixels,
/// named ones from their file. A texture that cannot be made is remembered as missing and not tried again.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Texture2D?> _textures = new(ReferenceEqualityComparer.Instance);

    public int Count => _textures.Count;

    public Texture2D? Get(EngineTexture texture)
    {
        if (_textures.TryGetValue(texture, out var cached))
        {
            return cached;
        }

        var made = Upload(texture);
        _textures[texture] = made;
        return made;
    }

    public void Dispose()
    {
        foreach (var t in _textures.Values)
        {
            if (t is Texture2D texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        _textures.Clear();
    }

    private static Texture2D? Upload(EngineTexture texture)
    {
        Texture2D made;
        if (texture.pixels is byte[] pixels && texture.width > 0 && texture.height > 0 && pixels.Length >= texture.width * texture.height * 4)
        {
            fixed (byte* data = pixels)
            {
                var image = new Image
                {
                    Data = data,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                made = Raylib.LoadTextureFromImage(image);
            }
        }
        else if (File.Exists(texture.name))
        {
            made = Raylib.LoadTexture(texture.name);
        }
        else
        {
            return null;
        }

        if (made.Id == 0)
        {
            return null;
        }

        if (texture.mipmaps)
        {
            // Trilinear: a distant surface reads its smaller copies blended, so the pattern neither flickers nor
            // shows a line where one copy gives way to the next.
            Raylib.GenTextureMipmaps(ref made);
            Raylib.SetTextureFilter(made, TextureFilter.Trilinear);
        }
        else
        {
            Raylib.SetTextureFilter(made, TextureFilter.Bilinear);
        }

        // An image stretched over the view is clamped, so the far side's texels do not bleed in; a tile repeats.
        Raylib.SetTextureWrap(made, texture.wrap == Lanesplit.Engine.Rendering.TextureWrap.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return made;
    }
}
