using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Tests.World;

/// <summary>A bike that traffic rides around: every value set by the test; it moves along z at its speed when told to ride.</summary>
internal sealed class FakeRider : ITrafficRider
{
    public float x = 1.48092f;
    public float z;
    public float speedKmh = 150f;
    public bool riding { get; set; }

    public float maxSpeed { get; set; } = 250f * GameStateManager.oneOverMsToKmhFactor;

    public float halfWidth { get; set; } = 0.4f;

    public int laneId { get; set; }

    public bool isOnOppositeLane { get; set; }

    public bool isHorning { get; set; }

    public bool isCrashed { get; set; }

    public float GetPosX() => x;

    public float GetPosZ() => z;

    public float GetSpeedKmh() => speedKmh;

    public void Advance(float dt)
    {
        if (riding)
        {
            z += speedKmh * GameStateManager.oneOverMsToKmhFactor * dt;
        }
    }
}

/// <summary>A HUD whose game-over panel the test shows or hides.</summary>
internal sealed class FakeTrafficHud : Behaviour, IInGameHud
{
    public bool isPanelGameOverActive { get; set; }

    public void HandleGameOver() => GameStateManager.gameState = GameState.Finished;

    public void StartCrashEffect()
    {
    }

    public void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
    {
    }

    public void SetComboText(ReadOnlySpan<char> text)
    {
    }
}

/// <summary>A tunnel over a fixed stretch of z, placed or not.</summary>
internal sealed class FakeTunnel : ITrafficTunnel
{
    public bool placed { get; set; }
    public float centreZ = 500f;
    public float halfLength = 100f;

    public bool IsInTunnel(float posZ) => placed && centreZ - halfLength < posZ && posZ < centreZ + halfLength;
}

internal sealed class FakeSun : ITrafficSun
{
    public bool isSunOnRight { get; set; }
}

/// <summary>The close calls traffic reported, in order: true for a pass on the rider's left.</summary>
internal sealed class RecordingCloseCalls : ICloseCallSink
{
    public readonly List<bool> calls = [];

    public void CloseCall(bool isLeft) => calls.Add(isLeft);
}

internal sealed class RecordingTrafficSounds : ITrafficSounds
{
    public int passes;
    public int hits;

    public void PlayTrafficPass(Vector3 position) => passes++;

    public void PlayHit() => hits++;
}
