using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Scenes;

/// <summary>
/// Builds a scene's objects. Each yielded value is the progress so far (0 to 1); a background load
/// runs one step a frame, a direct load runs them all at once.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(Runtime runtime);
