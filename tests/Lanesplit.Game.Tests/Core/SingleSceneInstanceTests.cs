/*
 * Tests the static Instance lookup of SingleSceneInstance through a small private manager type.
 * The tests create and destroy managers in a headless runtime and check that Instance follows the
 * live one, gives null when there is none and does not carry over to another runtime.
 */
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Core;

[Collection("GameState")]
public sealed class SingleSceneInstanceTests : IDisposable
{
    private readonly GameTestContext _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Instance_finds_the_manager_in_the_scene_and_caches_it()
    {
        var manager = _game.Runtime.CreateGameObject("manager").AddComponent<TestManager>();
        _game.Host.Step();

        Assert.Same(manager, TestManager.Instance);
        Assert.False(TestManager.IsDestroyed);
        Assert.Same(manager, TestManager.Instance);
    }

    [Fact]
    public void Instance_never_creates_a_manager()
    {
        // The count is taken before Instance is read, so an object created by the lookup would
        // show up as a difference.
        int before = _game.Runtime.CountObjects();

        Assert.Null(TestManager.Instance);
        Assert.True(TestManager.IsDestroyed);
        Assert.Equal(before, _game.Runtime.CountObjects());
    }

    [Fact]
    public void After_the_manager_is_destroyed_the_next_one_is_found()
    {
        var first = _game.Runtime.CreateGameObject("first").AddComponent<TestManager>();
        _game.Host.Step();
        Assert.Same(first, TestManager.Instance);

        _game.Runtime.Destroy(first.gameObject);
        // A frame runs after Destroy before the manager is expected to be gone.
        _game.Host.Step();

        Assert.True(TestManager.IsDestroyed);
        Assert.Null(TestManager.Instance);

        var second = _game.Runtime.CreateGameObject("second").AddComponent<TestManager>();
        _game.Host.Step();

        Assert.Same(second, TestManager.Instance);
    }

    [Fact]
    public void A_manager_of_an_earlier_runtime_is_not_returned()
    {
        var old = _game.Runtime.CreateGameObject("old").AddComponent<TestManager>();
        // This read makes Instance hold the old manager; without it the null below would not show
        // that a stale reference is dropped.
        Assert.Same(old, TestManager.Instance);

        using var next = new GameTestContext();

        Assert.Null(TestManager.Instance);
    }

    private sealed class TestManager : SingleSceneInstance<TestManager>
    {
    }
}
