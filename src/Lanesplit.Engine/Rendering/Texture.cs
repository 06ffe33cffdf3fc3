namespace Lanesplit.Engine.Rendering;

/// <summary>
/// An image a material or sprite refers to: a resource name (or file path) and its size, with RGBA32 pixels
/// (row by row from the top) when the game made the image itself rather than naming a file.
/// </summary>
public sealed record Texture(string name, int width, int height, byte[]? pixels = null);
