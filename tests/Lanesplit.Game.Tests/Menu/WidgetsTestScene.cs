using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Ui;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Tests.Menu;

/// <summary>A headless game with the app object (for the menu clock), one canvas and an object to hang animators on.</summary>
internal sealed class WidgetsTestScene : IDisposable
{
    public WidgetsTestScene()
    {
        Context = new GameTestContext();
        GameBoot.CreateAppObject(Runtime);
        Canvas = UiFactory.CreateCanvas(Runtime, "TestCanvas");
        Host = Runtime.CreateGameObject("Animators");
    }

    public GameTestContext Context { get; }

    public Runtime Runtime => Context.Runtime;

    public Canvas Canvas { get; }

    public GameObject Host { get; }

    public Panel AddPanel(Vector2 position) => UiFactory.Panel(Canvas.root, "Panel", position, new Vector2(200f, 100f));

    public T Attach<T>(Widget widget) where T : WidgetBehaviour, new() => WidgetBehaviour.Attach<T>(Host, widget);

    public void Step(int frames = 1) => Context.Host.RunFrames(frames);

    public void RunSeconds(double seconds) => Context.Host.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds; false if it never did within the limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 5.0) => Context.Host.RunUntil(condition, maxSeconds);

    public void Pause() => GamePause.PauseGame(false);

    public void Dispose() => Context.Dispose();
}
