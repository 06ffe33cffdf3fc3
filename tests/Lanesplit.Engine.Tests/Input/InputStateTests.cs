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
        Assert.Equal(new Vector2(5, 0), input.pointerDelta);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: true);
        Assert.Equal(TouchPhase.Stationary, input.GetTouch(0).phase);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: false);
        Assert.True(input.pointerUp);
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).phase);

        input.BeginFrame();
        input.SetPointer(new Vector2(15, 20), held: false);
        Assert.Equal(0, input.touchCount);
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
        Assert.Equal(0f, input.GetAxis("NoSuchAxis"));
        Assert.False(input.GetButton("NoSuchButton"));

        input.BeginFrame();
        Assert.False(input.GetButtonDown(GamepadNames.A));
        input.SetButton(GamepadNames.A, false);
        Assert.True(input.GetButtonUp(GamepadNames.A));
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
        host.BeforeFrame = rt =>
        {
            rt.Input.SetKey(KeyCode.H, true);
        };
        host.Runtime.CreateGameObject("probe").AddComponent<Probe>().onDown = () => downs++;
        host.RunFrames(5);
        Assert.Equal(1, downs);
        Assert.True(input.GetKey(KeyCode.H));
    }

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
