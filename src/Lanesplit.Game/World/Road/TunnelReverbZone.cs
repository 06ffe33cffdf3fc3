using Lanesplit.Engine.Core;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The tunnel's reverb zone: while its object is on, the effects bus rings through the mixer's reverb. The road
/// switches the object on inside the tunnel and off at the exit; the tail dies away by itself.
/// </summary>
public sealed class TunnelReverbZone : Behaviour
{
    /// <summary>Share of the effects bus sent through the reverb inside the tunnel.</summary>
    public float reverbAmount = 0.6f;

    protected override void OnEnable() => runtime.Audio.ReverbAmount = reverbAmount;

    protected override void OnDisable() => runtime.Audio.ReverbAmount = 0f;
}
