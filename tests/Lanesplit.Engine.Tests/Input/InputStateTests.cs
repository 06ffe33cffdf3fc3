/*
 * Checks that InputState separates held state, which lasts until it is changed, from edges (down,
 * up, typed text), which last for one frame. Each test plays the host's part by calling
 * BeginFrame, then feeding raw input, then reading the result. That order matters, because
 * BeginFrame drops the previous frame's edges and so must come before new input. The last test
 * leaves the call to a HeadlessHost and watches the edges from a component.
 */
using System.Numerics;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Input;

namespace Lanesplit.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void KeyDownAndUpLastExactlyOneFrame()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetKey(KeyCode.UpArrow, true);
        Assert.True(input.GetKeyDown(KeyCode.UpArrow));
        Assert.True(input.GetKey(KeyCode.UpArrow));

        // No SetKey in this frame: the down edge goes while the held state carries over.
        input.BeginFrame();
        Assert.False(input.GetKeyDown(KeyCode.UpArrow));
        Assert.True(input.GetKey(KeyCode.UpArrow));

        input.BeginFrame();
        input.SetKey(KeyCode.UpArrow, false);
        Assert.True(input.GetKeyUp(KeyCode.UpArrow));
        input.BeginFrame();
        Assert.False(input.GetKeyUp(KeyCode.UpArrow));
    }

    [Fact]
    public void ATapBetweenFramesCountsAsAPress()
    {
        var input = new InputState();
        input.BeginFrame();
        // A tap leaves the down edge for this frame without leaving the key held, so a press and
        // release that both fall between two frames is still seen.
        input.TapKey(KeyCode.Space);
        Assert.True(input.GetKeyDown(KeyCode.Space));
        Assert.False(input.GetKey(KeyCode.Space));
        input.BeginFrame();
        Assert.False(input.GetKeyDown(KeyCode.Space));
    }

    [Fact]
    public void ThePointerActsAsOneTouchWithPhasesAndDrag()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetPointer(new Vector2(10, 20), held: true);
        Assert.True(input.pointerDown);
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).phase);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: true);
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).phase);
        // The delta is measured from the previous frame's position: (15, 20) - (10, 20) = (5, 0).
        Assert.Equal(new Vector2(5, 0), input.pointerDelta);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: true);
        // Held at an unchanged position, so the phase is neither Began nor Moved.
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).phase);

        input.BeginFrame();
        // The touch is still readable in the frame of its release, so that Ended can be seen;
        // touchCount drops to 0 a frame later.
        input.SetPointer(new Vector2(15, 20), held: false);
        Assert.True(input.pointerUp);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: false);
        Assert.Equal(0, input.touchCount);
        // With no touch, index 0 is already out of range and throws instead of returning an empty
        // touch.
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
    }

    [Fact]
    public void GamepadAxesAndButtonsByNameWithUnknownNamesReadingZero()
    {
        var input = new InputState();
        input.BeginFrame();
        input.SetAxis(GamepadNames.LeftStickX, -0.75f);
        input.SetButton(GamepadNames.A, true);
        Assert.Equal(-0.75f, input.GetAxis(GamepadNames.LeftStickX));
        Assert.True(input.GetButtonDown(GamepadNames.A));
        // Names that were never set read as neutral values and don't throw, so callers need not
        // check for them first.
        Assert.Equal(0f, input.GetAxis("NoSuchAxis"));
        Assert.False(input.GetButton("NoSuchButton"));

        input.BeginFrame();
        Assert.False(input.GetButtonDown(GamepadNames.A));
        input.SetButton(GamepadNames.A, false);
        Assert.True(input.GetButtonUp(GamepadNames.A));
    }

    [Fact]
    public void ButtonsFirstNamedMidRideKeepTheirEdgesHowEverManyThereAre()
    {
        var input = new InputState();
        // All eighty names are first seen after BeginFrame, so storage that grows along the way
        // must keep the edges already recorded. Even indexes are pressed: "Pad2Button0" goes down,
        // "Pad2Button1" is set but stays up.
        var names = new string[80];
        for (int i = 0; i < names.Length; i++)
        {
            names[i] = "Pad2Button" + i;
        }

        // Every other button goes down in the frame its name is first seen, the rest stay up.
        input.BeginFrame();
        for (int i = 0; i < names.Length; i++)
        {
            input.SetButton(names[i], i % 2 == 0);
        }

        for (int i = 0; i < names.Length; i++)
        {
            Assert.Equal(i % 2 == 0, input.GetButtonDown(names[i]));
            // A button first seen in the up state must not count as just released.
            Assert.False(input.GetButtonUp(names[i]));
        }

        // Next frame: held ones are no longer "down"; releasing them is "up" for that frame only.
        input.BeginFrame();
        // Steps by two to visit just the pressed buttons.
        for (int i = 0; i < names.Length; i += 2)
        {
            Assert.True(input.GetButton(names[i]));
            Assert.False(input.GetButtonDown(names[i]));
            input.SetButton(names[i], false);
            Assert.True(input.GetButtonUp(names[i]));
        }

        input.BeginFrame();
        for (int i = 0; i < names.Length; i++)
        {
            Assert.False(input.GetButton(names[i]) || input.GetButtonDown(names[i]) || input.GetButtonUp(names[i]));
        }

        // A button that was never set must not pick up state from the eighty added ones.
        Assert.True(input.GetButton(GamepadNames.A) == false && !input.GetButtonUp(GamepadNames.A));
    }

    [Fact]
    public void TypedCharactersAreKeptForOneFrameOnly()
    {
        var input = new InputState();
        input.BeginFrame();
        input.AddTypedCharacter('h');
        input.AddTypedCharacter('é');
        Assert.Equal("hé", input.typedCharacters.ToString());
        input.BeginFrame();
        Assert.Equal(0, input.typedCharacters.Length);
    }

    [Fact]
    public void TheHostStartsEachFrameSoEdgesSeenByComponentsLastOneFrame()
    {
        using var host = new HeadlessHost();
        var input = host.Runtime.Input;
        int downs = 0;
        // Sets the key as held before each frame. Only the first call changes its state, so five
        // frames give one down edge; if the host didn't begin each frame, that edge would stay up
        // and be counted again.
        host.BeforeFrame = rt =>
        {
            rt.Input.SetKey(KeyCode.H, true);
        };
        host.Runtime.CreateGameObject("probe").AddComponent<Probe>().onDown = () => downs++;
        host.RunFrames(5);
        Assert.Equal(1, downs);
        Assert.True(input.GetKey(KeyCode.H));
    }

    /// <summary>
    /// Reads input from inside Update, as game components do, and reports each down edge it sees
    /// through a callback.
    /// </summary>
    private sealed class Probe : Lanesplit.Engine.Core.Behaviour
    {
        public Action? onDown;

        protected override void Update()
        {
            if (Input.GetKeyDown(KeyCode.H))
            {
                onDown?.Invoke();
            }
        }
    }
}
