using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>Scene-wide lighting and fog that the renderer applies to every lit mesh.</summary>
public sealed class RenderSettings
{
    public Color ambientColor { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool fog { get; set; }

    public Color fogColor { get; set; } = new(0.7f, 0.75f, 0.8f);

    public float fogStartDistance { get; set; } = 60f;

    public float fogEndDistance { get; set; } = 400f;

    public Color clearColor { get; set; } = new(0.45f, 0.62f, 0.85f);
}
