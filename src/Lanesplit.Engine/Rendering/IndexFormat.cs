namespace Lanesplit.Engine.Rendering;

/// <summary>The narrowest index type a mesh's vertex count allows.</summary>
public enum IndexFormat
{
    UInt16,
    UInt32,
}
