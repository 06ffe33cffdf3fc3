namespace Lanesplit.Desktop.Tests.Window;

/// <summary>
/// The window tests that press keys and click through the X server run one after another, beside the other tests.
/// Each window process has a display of its own (<see cref="WindowDisplay"/>), so no other test can move their
/// pointer or take their focus; they stay in a line of their own only so that a fault in that input shows alone.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
