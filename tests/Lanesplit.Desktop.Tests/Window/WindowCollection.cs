namespace Lanesplit.Desktop.Tests.Window;

/// <summary>raylib has one window per process: every test that opens one (or starts the game) runs alone, in order.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
