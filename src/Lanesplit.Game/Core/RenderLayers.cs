namespace Lanesplit.Game.Core;

/// <summary>The layers objects are drawn on, for cameras that leave some out.</summary>
public static class RenderLayers
{
    public const int Default = 0;

    /// <summary>
    /// The sky dome and the horizon's backdrop: big, always in view, and half the triangles of a view behind. The
    /// mirrors leave them out and show the fog's colour there instead, which is what they fade into anyway.
    /// </summary>
    public const int Sky = 8;

    public const int AllButSky = ~(1 << Sky);
}
