using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Rendering;

/// <summary>
/// A picture of one object tree asked of the host: the renderers under <see cref="subject"/> (switched-off ancestors
/// included, so a hidden model can sit for it) seen from <see cref="eye"/> towards <see cref="target"/> in the scene's
/// light, without fog. A host that draws fills <see cref="result"/> with the pixels and sets <see cref="done"/>; a host
/// without a screen leaves it waiting.
/// </summary>
public sealed class SnapshotRequest
{
    public required string name { get; init; }

    public required Transform subject { get; init; }

    public Vector3 eye { get; init; }

    public Vector3 target { get; init; }

    public float fieldOfView { get; init; } = 30f;

    public int width { get; init; } = 256;

    public int height { get; init; } = 128;

    public Color background { get; init; } = new(0f, 0f, 0f, 0f);

    public Texture? result { get; set; }

    public bool done { get; set; }
}
