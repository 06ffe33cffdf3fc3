/*
 * Holds two replaceable values; pairs compare equal only by reference.
 */
namespace Lanesplit.Game.Core;

/// <summary>Two values kept together.</summary>
public sealed class Pair<T1, T2>(T1 first, T2 second)
{
    public T1 First { get; set; } = first;

    public T2 Second { get; set; } = second;
}
