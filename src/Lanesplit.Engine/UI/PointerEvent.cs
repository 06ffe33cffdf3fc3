using System.Numerics;

namespace Lanesplit.Engine.UI;

/// <summary>What a widget learns about the pointer: positions in canvas units (origin at the centre, y up).</summary>
public readonly record struct PointerEvent(Vector2 position, Vector2 delta, Vector2 pressPosition, Vector2 screenPosition);
