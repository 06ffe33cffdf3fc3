/*
 * Test doubles for what the bike talks to: controls, HUD, road, traffic, police, combat moves and
 * sound. Data runs two ways: a test writes the settable members and the bike reads them through
 * the interfaces, while calls the bike makes are kept as counters, last values or ordered lists
 * for the test to assert on. None of them applies game rules, so a limit or a mute has to be
 * checked from what was recorded. FakeRunHud also reaches beyond its own object, as it writes the
 * static GameStateManager.gameState.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Controls whose steering and pedals a test sets directly.</summary>
internal sealed class FakeMotorControls : IMotorControls
{
    public float tilt { get; set; }

    public bool gasPressed { get; set; }

    public bool brakePressed { get; set; }

    public bool everBrakePressedInGame { get; set; }

    public int resetCount;
    public bool leftButton;
    public bool rightButton;
    public bool throttleButton;
    public bool brakeButton;

    public bool isLeftButtonDown => leftButton;

    public bool isRightButtonDown => rightButton;

    public bool isThrottleButtonDown => throttleButton;

    public bool isBrakeButtonDown => brakeButton;

    /// <summary>
    /// Clears the pedals and the tilt but leaves the four button fields and everBrakePressedInGame
    /// as they were, so a button held before a reset still reads as down after it.
    /// </summary>
    public void ResetInput()
    {
        resetCount++;
        gasPressed = false;
        brakePressed = false;
        tilt = 0f;
    }

    public void OnLeftButtonPressed() => leftButton = true;

    public void OnLeftButtonReleased() => leftButton = false;

    public void OnRightButtonPressed() => rightButton = true;

    public void OnRightButtonReleased() => rightButton = false;

    public void OnRightThrottlePressed() => throttleButton = true;

    public void OnRightThrottleReleased() => throttleButton = false;

    public void OnRightBrakePressed() => brakeButton = true;

    public void OnRightBrakeReleased() => brakeButton = false;
}

/// <summary>A HUD that ends the run when asked and counts what it was asked for.</summary>
internal sealed class FakeRunHud : Behaviour, IInGameHud, IRiderHealthDisplay, IRideHints
{
    /// <summary>
    /// Repeats are kept, so the same hint asked for twice gives two entries.
    /// </summary>
    public readonly List<(string text, int timesPerRun)> hintsAsked = [];
    public bool panelShown;
    public int gameOverCalls;
    public int crashEffects;
    /// <summary>
    /// Starts at 1 with the low flag false, so a test that expects full health can't tell from
    /// these alone whether ShowHealth was called.
    /// </summary>
    public float lastHealth = 1f;
    public bool lastHealthLow;

    public bool isPanelGameOverActive => panelShown;

    /// <summary>
    /// Ends the run through static state shared with other tests. It doesn't raise panelShown, so
    /// isPanelGameOverActive stays at whatever the test set.
    /// </summary>
    public void HandleGameOver()
    {
        gameOverCalls++;
        GameStateManager.gameState = GameState.Finished;
    }

    public void StartCrashEffect() => crashEffects++;

    public void AnimateCloseCall(Color color, ReadOnlySpan<char> text, CloseCallLocation location, bool startAtBottom, bool hasSecondsText)
    {
    }

    public void SetComboText(ReadOnlySpan<char> text)
    {
    }

    public void ShowHealth(float fraction, bool isLow)
    {
        lastHealth = fraction;
        lastHealthLow = isLow;
    }

    /// <summary>
    /// Accepts each request without enforcing timesPerRun; the limit is only stored beside the text
    /// for the test to compare.
    /// </summary>
    public bool ShowHint(string text, int timesPerRun)
    {
        hintsAsked.Add((text, timesPerRun));
        return true;
    }
}

/// <summary>
/// The arrays are held by reference, not copied, so a later change to an array passed in shows
/// through the layout.
/// </summary>
internal sealed class FakeLaneLayout(float laneWidth, float[] lanes, float[] oppositeLanes) : ILaneLayout
{
    public IReadOnlyList<float> lanes { get; } = lanes;

    public IReadOnlyList<float> oppositeLanes { get; } = oppositeLanes;

    public float laneWidth { get; } = laneWidth;

    /// <summary>
    /// Reads the property, not the constructor parameter of the same name. An empty array gives
    /// false, which is how a test builds a one-way road.
    /// </summary>
    public bool hasOppositeLanes => oppositeLanes.Count > 0;
}

/// <summary>The road as the bike sees it: a lane layout and the tunnel flags, both set by the test.</summary>
internal sealed class FakeRoad : Behaviour, ILaneLayoutSource, ITunnelState
{
    /// <summary>
    /// Null until a test assigns it, and GetLaneLayout then hands that null to the caller.
    /// </summary>
    public ILaneLayout? layout;

    /// <summary>
    /// Independent of isMotorInTunnelShadow: setting one leaves the other alone, so a test can
    /// drive the tunnel and its shadow separately.
    /// </summary>
    public bool isMotorInTunnel { get; set; }

    public bool isMotorInTunnelShadow { get; set; }

    public ILaneLayout? GetLaneLayout() => layout;
}

/// <summary>A traffic vehicle with a trigger box, placed and timed by the test.</summary>
internal sealed class FakeRoadVehicle : Behaviour, IRoadVehicle
{
    public bool isOnOppositeLane { get; set; }

    /// <summary>
    /// Half extents: MotorRig.AddVehicle doubles them, so 1.5 and 5 give a box 3 wide and 10 long.
    /// The box is sized once there, so changing these afterwards doesn't resize it.
    /// </summary>
    public float halfWidth { get; set; } = 1.5f;

    public float frontLength { get; set; } = 5f;

    public float curSpeed { get; set; }

    public HornType hornType { get; set; } = HornType.Bus;

    public bool hasBeenHit;
    public bool removed;

    public float GetPosX() => transform.localPosition.X;

    public float GetPosZ() => transform.localPosition.Z;

    public void MarkHitByBike() => hasBeenHit = true;

    /// <summary>
    /// Deactivates the object instead of destroying it, and sets the flag so a test can tell
    /// removal from other deactivation.
    /// </summary>
    public void RemoveFromRoad()
    {
        removed = true;
        gameObject.SetActive(false);
    }
}

/// <summary>
/// Plays both the roster and its single rider: while isActive is true the roster returns this same
/// object, otherwise null.
/// </summary>
internal sealed class FakePoliceRider : Behaviour, IPoliceRider, IPoliceRoster
{
    public bool isActive { get; set; } = true;

    public float halfWidth { get; set; } = 0.5f;

    public float frontLength { get; set; } = 1f;

    public float GetPosX() => transform.localPosition.X;

    public float GetPosZ() => transform.localPosition.Z;

    public IPoliceRider? GetActivePoliceRider() => isActive ? this : null;
}

internal sealed class RecordingCombat : Behaviour, IRiderCombatAnimation
{
    public readonly List<string> moves = [];

    public void LeftKick() => moves.Add("LeftKick");

    public void LeftPunch() => moves.Add("LeftPunch");

    public void RightKick() => moves.Add("RightKick");

    public void RightPunch() => moves.Add("RightPunch");
}

/// <summary>The engine voice's last values and every volume it was sent.</summary>
internal sealed class RecordingEngineSound : IEngineSound
{
    public bool started;
    public float volume;
    public float rpm;
    public float load;
    public float pitch;
    /// <summary>
    /// Keeps each volume in call order, so a brief dip or peak can still be checked after the
    /// volume field has been overwritten.
    /// </summary>
    public readonly List<float> volumes = [];

    public void Start() => started = true;

    public void SetVolume(float v)
    {
        volume = v;
        volumes.Add(v);
    }

    public void SetRpm(float r) => rpm = r;

    public void SetLoad(float l) => load = l;

    public void SetPitch(float p) => pitch = p;
}

/// <summary>
/// Hands out the one sound it was built with on each call and ignores the listener; askedFor keeps
/// only the latest event name.
/// </summary>
internal sealed class FixedEngineSoundFactory(IEngineSound sound) : IEngineSoundFactory
{
    public string? askedFor;

    public IEngineSound? CreateEngineSound(string eventName, Transform? listener)
    {
        askedFor = eventName;
        return sound;
    }
}

/// <summary>
/// One-shot sounds are counted, while sounds that start and stop are held as a flag with their
/// current state.
/// </summary>
internal sealed class RecordingBikeEffects : IBikeSoundEffects
{
    public int impacts;
    public int crashes;
    public int coins;
    public int wheelieEnds;
    public int rains;
    public bool scraping;
    public bool rumbling;
    public bool bikeHorn;
    public bool effectsMuted;
    public readonly List<HornType> horns = [];

    /// <summary>Each tunnel reverb asked for, in order: true on entering, false on leaving.</summary>
    public readonly List<bool> tunnelReverbs = [];

    public void PlayImpact() => impacts++;

    public void PlayCrash() => crashes++;

    public void PlayCoin() => coins++;

    public void PlayWheelieEnd() => wheelieEnds++;

    public void PlayHorn(HornType hornType) => horns.Add(hornType);

    public void StartBikeHorn() => bikeHorn = true;

    public void StopBikeHorn() => bikeHorn = false;

    public void SetScraping(bool value) => scraping = value;

    public void SetRumbling(bool value) => rumbling = value;

    public void StartRain() => rains++;

    public void SetTunnelReverb(bool inTunnel) => tunnelReverbs.Add(inTunnel);

    /// <summary>
    /// Only reports the flag a test sets; the Play methods go on counting while it is true.
    /// </summary>
    public bool EffectsMuted => effectsMuted;
}
