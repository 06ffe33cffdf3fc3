using System.Numerics;

namespace Lanesplit.Engine.Input;

/// <summary>One finger (or the mouse) on the screen this frame, in screen pixels with y down.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);
