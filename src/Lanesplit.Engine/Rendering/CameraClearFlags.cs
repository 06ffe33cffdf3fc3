namespace Lanesplit.Engine.Rendering;

/// <summary>What the view is cleared to before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>The scene's sky: <see cref="RenderSettings.clearColor"/>.</summary>
    Skybox,

    /// <summary>The camera's own <see cref="Camera.backgroundColor"/>.</summary>
    SolidColor,
}
