using System.Numerics;

namespace Lanesplit.Engine.Input;

/// <summary>
/// What the player is doing this frame. The host writes it between frames (keys held, pointer, gamepad, tilt);
/// components read it. "Down" and "Up" are true for exactly the frame in which the change happened.
/// </summary>
public sealed class InputState
{
    private const int MaxTouches = 10;
    private readonly bool[] _held = new bool[(int)KeyCode.Count];
    private readonly bool[] _wasHeld = new bool[(int)KeyCode.Count];
    private readonly bool[] _pressedThisFrame = new bool[(int)KeyCode.Count];
    private readonly Dictionary<string, float> _axes = new(StringComparer.Ordinal);
    // PERF: a button's name finds its slot once; the states are arrays, so a new frame is one copy, not a re-hash of every name.
    private readonly Dictionary<string, int> _buttonSlots = new(StringComparer.Ordinal);
    private bool[] _buttons = new bool[32];
    private bool[] _buttonsBefore = new bool[32];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly char[] _typed = new char[64];
    private int _typedCount;
    private bool _pointerHeld;
    private bool _pointerWasHeld;
    private bool _pointerTapped;
    private Vector2 _pointerPrevious;

    public InputState()
    {
        for (int i = 0; i < GamepadNames.Axes.Length; i++)
        {
            _axes[GamepadNames.Axes[i]] = 0f;
        }

        for (int i = 0; i < GamepadNames.Buttons.Length; i++)
        {
            SlotOf(GamepadNames.Buttons[i]);
        }
    }

    // ---- reading -------------------------------------------------------------------------------

    public bool GetKey(KeyCode key) => _held[(int)key];

    public bool GetKeyDown(KeyCode key) => _pressedThisFrame[(int)key] || (_held[(int)key] && !_wasHeld[(int)key]);

    public bool GetKeyUp(KeyCode key) => !_held[(int)key] && _wasHeld[(int)key];

    public bool anyKeyDown
    {
        get
        {
            for (int i = 1; i < _held.Length; i++)
            {
                if (GetKeyDown((KeyCode)i))
                {
                    return true;
                }
            }

            return pointerDown;
        }
    }

    /// <summary>Pointer position in screen pixels, y down (the mouse, or the first finger).</summary>
    public Vector2 pointerPosition { get; private set; }

    public Vector2 pointerDelta => pointerPosition - _pointerPrevious;

    public bool pointerHeld => _pointerHeld;

    /// <summary>True in the frame a press began, also when it was released again before the frame (a quick click).</summary>
    public bool pointerDown => (_pointerHeld && !_pointerWasHeld) || _pointerTapped;

    /// <summary>True in the frame a press ended; a quick click is down and up in the same frame.</summary>
    public bool pointerUp => (!_pointerHeld && _pointerWasHeld) || (_pointerTapped && !_pointerHeld);

    /// <summary>Mouse wheel movement this frame (positive is up/away).</summary>
    public float scrollDelta { get; private set; }

    public int touchCount { get; private set; }

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return _touches[index];
    }

    /// <summary>A named gamepad axis in -1..1 (triggers 0..1); 0 when the name is unknown or no pad is connected.</summary>
    public float GetAxis(string name) => _axes.TryGetValue(name, out float v) ? v : 0f;

    public bool GetButton(string name) => _buttonSlots.TryGetValue(name, out int slot) && _buttons[slot];

    public bool GetButtonDown(string name) => _buttonSlots.TryGetValue(name, out int slot) && _buttons[slot] && !_buttonsBefore[slot];

    public bool GetButtonUp(string name) => _buttonSlots.TryGetValue(name, out int slot) && !_buttons[slot] && _buttonsBefore[slot];

    public bool gamepadConnected { get; set; }

    /// <summary>Gravity in device units (1 = g); x is the tilt to the right when held in landscape.</summary>
    public Vector3 acceleration { get; set; } = new(0f, -1f, 0f);

    public bool accelerometerAvailable { get; set; }

    /// <summary>Characters typed this frame, in order (for text fields).</summary>
    public ReadOnlySpan<char> typedCharacters => _typed.AsSpan(0, _typedCount);

    // ---- writing (the host, the bot and tests) --------------------------------------------------

    /// <summary>Starts a new frame: this frame's states become last frame's.</summary>
    public void BeginFrame()
    {
        Array.Copy(_held, _wasHeld, _held.Length);
        Array.Clear(_pressedThisFrame);
        Array.Copy(_buttons, _buttonsBefore, _buttonSlots.Count);

        _pointerWasHeld = _pointerHeld;
        _pointerTapped = false;
        _pointerPrevious = pointerPosition;
        _typedCount = 0;
        scrollDelta = 0f;
    }

    public void SetKey(KeyCode key, bool held) => _held[(int)key] = held;

    /// <summary>A press and release that both fell between two frames still counts as a press.</summary>
    public void TapKey(KeyCode key) => _pressedThisFrame[(int)key] = true;

    public void ReleaseAllKeys() => Array.Clear(_held);

    public void SetPointer(Vector2 position, bool held)
    {
        pointerPosition = position;
        _pointerHeld = held;
        touchCount = 0;
        if (held || _pointerWasHeld)
        {
            var phase = held && !_pointerWasHeld ? TouchPhase.Began
                : !held ? TouchPhase.Ended
                : position == _pointerPrevious ? TouchPhase.Stationary : TouchPhase.Moved;
            _touches[0] = new Touch(0, position, position - _pointerPrevious, phase);
            touchCount = 1;
        }
    }

    /// <summary>
    /// A press and release of the pointer that both fell between two frames: this frame sees it go down and up,
    /// so it still clicks. Nothing happens when the last frame saw the pointer held (that is an ordinary release).
    /// </summary>
    public void TapPointer()
    {
        if (!_pointerHeld && !_pointerWasHeld)
        {
            _pointerTapped = true;
        }
    }

    public void SetScroll(float delta) => scrollDelta = delta;

    public void SetAxis(string name, float value) => _axes[name] = value;

    public void SetButton(string name, bool held)
    {
        // The slot first: finding it may grow the arrays.
        int slot = SlotOf(name);
        _buttons[slot] = held;
    }

    public void AddTypedCharacter(char c)
    {
        if (_typedCount < _typed.Length)
        {
            _typed[_typedCount++] = c;
        }
    }

    /// <summary>The button's slot, given one (up last frame too) the first time its name is seen.</summary>
    private int SlotOf(string name)
    {
        if (_buttonSlots.TryGetValue(name, out int slot))
        {
            return slot;
        }

        slot = _buttonSlots.Count;
        if (slot == _buttons.Length)
        {
            Array.Resize(ref _buttons, slot * 2);
            Array.Resize(ref _buttonsBefore, slot * 2);
        }

        _buttonSlots.Add(name, slot);
        return slot;
    }
}
