namespace Lanesplit.Engine.Rendering;

/// <summary>
/// An image a material or sprite refers to: a resource name (or file path) and its size, with RGBA32 pixels
/// (row by row from the top) when the game made the image itself rather than naming a file.
/// </summary>
public sealed record Texture(string name, int width, int height, byte[]? pixels = null)
{
    /// <summary>What a lookup outside 0..1 reads: the edge (an image stretched once) or the image again (a tile).</summary>
    public TextureWrap wrap { get; init; } = TextureWrap.Clamp;

    /// <summary>
    /// With smaller copies made for distant surfaces, which then read a blend of their texels instead of flickering
    /// between single ones.
    /// </summary>
    public bool mipmaps { get; init; }
}

/// <summary>How a texture is read outside its 0..1 square.</summary>
public enum TextureWrap
{
    Clamp,
    Repeat,
}
