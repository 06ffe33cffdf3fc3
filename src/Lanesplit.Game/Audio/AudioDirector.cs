using Lanesplit.Engine.Core;

namespace Lanesplit.Game.Audio;

/// <summary>Advances the game's audio each frame on real time, so a pause does not freeze the tunnel fade.</summary>
public sealed class AudioDirector : Behaviour
{
    public GameAudio? audio;

    protected override void Update() => audio?.Update(Time.unscaledDeltaTime);
}
