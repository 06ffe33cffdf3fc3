namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// For a window test that must have the machine to itself (one that times itself against the wall clock, say): xUnit
/// runs this collection alone, after every other test. The tests that click and type through the X server do not need
/// it: each window process has a display of its own (<see cref="WindowDisplay"/>), which no other test can reach.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
