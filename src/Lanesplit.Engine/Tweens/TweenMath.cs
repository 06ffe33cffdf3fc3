using System.Numerics;
using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.Tweens;

/// <summary>Unclamped interpolation written as a·(1−t) + b·t, so t = 1 lands exactly on b and t = 0 exactly on a.</summary>
internal static class TweenMath
{
    public static float Lerp(float a, float b, float t) => (a * (1f - t)) + (b * t);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => (a * (1f - t)) + (b * t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => (a * (1f - t)) + (b * t);

    public static Color Lerp(Color a, Color b, float t)
        => new(Lerp(a.r, b.r, t), Lerp(a.g, b.g, t), Lerp(a.b, b.b, t), Lerp(a.a, b.a, t));
}
