using System.Numerics;

namespace Lanesplit.Desktop.Rendering;

/// <summary>Where the eye is this frame and which way its axes point in the world.</summary>
internal readonly record struct ViewBasis(Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, Matrix4x4 viewProjection);
