using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui;
using Lanesplit.Game.Ui.Widgets;

namespace Lanesplit.Game.Menu;

/// <summary>
/// One screen of the menu that opens over the home view: it builds its widgets once under the menu's panel layer,
/// lists its buttons for keyboard and gamepad in <see cref="buttons"/>, and closes with the back key. Panels of other
/// modules (the garage, the gloves) derive from this and are plugged in through <see cref="MenuPanelRegistry"/>.
/// </summary>
public abstract class MenuPanel
{
    /// <summary>Dim colour laid over the home view behind a modal panel.</summary>
    public static readonly Color DimColor = new(0f, 0f, 0f, 0.55f);

    /// <summary>A panel's card: opaque, so a panel opened over another hides the one below.</summary>
    public static readonly Color CardColor = new(0.07f, 0.08f, 0.11f, 1f);

    /// <summary>Room kept between a grown panel and the window's edge, canvas units.</summary>
    public const float ScreenMargin = 8f;

    private readonly List<Button> _buttons = [];
    private Vector2 _halfExtent;

    protected MenuPanel(MenuManager menu, string id)
    {
        this.menu = menu ?? throw new ArgumentNullException(nameof(menu));
        this.id = id;
    }

    public string id { get; }

    public MenuManager menu { get; }

    /// <summary>The panel's own widget tree (with its dimming layer when modal); null until built.</summary>
    public Widget? root { get; private set; }

    public bool isOpen { get; private set; }

    /// <summary>The panel's widgets without the dimming layer: they grow and fade in, and shrink away on close.</summary>
    public Widget? content { get; private set; }

    /// <summary>Pops <see cref="content"/> open and closed; input waits while it moves.</summary>
    public MenuItemShower? shower { get; private set; }

    /// <summary>Modal panels dim the home view and take every click; the others leave the garage view live.</summary>
    public virtual bool isModal => true;

    /// <summary>The panel's buttons in reading order, for keyboard and gamepad.</summary>
    public IReadOnlyList<Button> buttons => _buttons;

    /// <summary>Builds the panel under <paramref name="layer"/>, hidden; the menu calls it once, on first open.</summary>
    public void Build(Widget layer)
    {
        ArgumentNullException.ThrowIfNull(layer);
        var r = new Widget(id) { size = new Vector2(4000f, 4000f) };
        layer.AddChild(r);
        if (isModal)
        {
            // The dimming layer swallows clicks so nothing behind the panel reacts.
            r.AddChild(new Panel(id + "Dim") { size = new Vector2(4000f, 4000f), backgroundColor = DimColor, raycastTarget = true });
        }

        root = r;
        var c = new Widget(id + "Content") { size = new Vector2(4000f, 4000f) };
        r.AddChild(c);
        content = c;
        BuildContent(c);
        _halfExtent = HalfExtentOf(c);
        shower = WidgetBehaviour.Attach<MenuItemShower>(menu.gameObject, c);
        r.visible = false;
    }

    /// <summary>Shows the panel. Called by the menu, which keeps the stack of open panels.</summary>
    internal void Show()
    {
        if (root == null)
        {
            return;
        }

        isOpen = true;
        root.visible = true;
        SetDim(true);
        content!.visible = true;
        ApplyUiScale(menu.runtime.UI.VisibleRect);

        // The panel sets itself up first (its own guarded calls included); then input waits for the card.
        OnOpened();
        content.alpha = shower!.outAlpha;
        shower.Show(0f, activateFirst: true, blockButtons: true);
    }

    internal void Hide()
    {
        if (root == null)
        {
            return;
        }

        // The home view is live again at once; the card shrinks away on top and is then hidden.
        isOpen = false;
        SetDim(false);
        MenuGlobals.BlockButtons();
        shower!.Close(0f, deactivateLater: true);
        OnClosed();
    }

    private void SetDim(bool on)
    {
        var dim = root!.Find(id + "Dim");
        if (dim != null)
        {
            dim.visible = on;
        }
    }

    /// <summary>The scale the panel draws at: the player's UI scale, held down where a bigger panel would leave the window.</summary>
    public float uiScale { get; private set; } = 1f;

    /// <summary>
    /// Follows the player's UI scale at once, keeping the panel inside <paramref name="visible"/>: below 1 the panel
    /// shrinks as asked, above 1 it grows only as far as the window lets it. The menu calls this every frame for the
    /// open panels; once the scale holds it only compares numbers.
    /// </summary>
    public void ApplyUiScale(UiRect visible)
    {
        if (content == null || shower == null)
        {
            return;
        }

        float wanted = DesktopSettings.ClampUiScale(DesktopSettings.uiScale);
        float s = wanted;
        if (wanted > 1f && _halfExtent.X > 0f && _halfExtent.Y > 0f)
        {
            float fit = MathF.Min(((visible.width * 0.5f) - ScreenMargin) / _halfExtent.X, ((visible.height * 0.5f) - ScreenMargin) / _halfExtent.Y);
            s = MathF.Min(wanted, MathF.Max(1f, fit));
        }

        uiScale = s;
        var scale = new Vector2(s, s);
        shower.inScale = scale;

        // While the card pops open or shrinks away its tween owns the scale; the new one shows once it rests.
        if (isOpen && MenuGlobals.IsButtonsReady() && content.localScale != scale)
        {
            content.localScale = scale;
        }
    }

    /// <summary>The half size of the box round the panel's own widgets, from the content's centre.</summary>
    private static Vector2 HalfExtentOf(Widget content)
    {
        var half = Vector2.Zero;
        for (int i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i);
            half = Vector2.Max(half, Vector2.Abs(child.anchoredPosition) + (child.size * 0.5f));
        }

        return half;
    }

    /// <summary>True while the panel reads the keys itself (waiting for a key to bind): the menu then neither navigates nor goes back.</summary>
    public virtual bool capturesInput => false;

    /// <summary>The back key while this panel is on top; the default closes it.</summary>
    public virtual void HandleBack() => menu.ClosePanel(this);

    /// <summary>Every frame while the panel is open, with the real frame time.</summary>
    public virtual void Tick(float realDeltaTime)
    {
    }

    protected abstract void BuildContent(Widget root);

    protected virtual void OnOpened()
    {
    }

    protected virtual void OnClosed()
    {
    }

    /// <summary>A button that takes part in keyboard and gamepad navigation; its click runs only when the menu allows input.</summary>
    protected Button AddButton(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = MenuButtons.Create(parent, name, caption, position, size, menu.Guarded(onClick), fontSize, color);
        _buttons.Add(b);
        return b;
    }

    /// <summary>A guarded button whose caption is the text of <paramref name="key"/> in the current language.</summary>
    protected Button AddKeyButton(Widget parent, string name, string key, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = AddButton(parent, name, string.Empty, position, size, onClick, fontSize, color);
        UiFactory.BindCaption(b, key);
        return b;
    }

    /// <summary>A raw button (no guard, no click sound) whose caption is the text of <paramref name="key"/>.</summary>
    protected Button AddRawKeyButton(Widget parent, string name, string key, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = AddRawButton(parent, name, string.Empty, position, size, onClick, fontSize, color);
        UiFactory.BindCaption(b, key);
        return b;
    }

    /// <summary>A button whose handler runs without the input guard and without the click sound (closing, quitting).</summary>
    protected Button AddRawButton(Widget parent, string name, string caption, Vector2 position, Vector2 size, Action onClick, float fontSize = 26f, Color? color = null)
    {
        var b = MenuButtons.Create(parent, name, caption, position, size, onClick, fontSize, color);
        _buttons.Add(b);
        return b;
    }

    protected static Panel Card(Widget parent, string name, Vector2 position, Vector2 size)
    {
        var card = UiFactory.Panel(parent, name, position, size, CardColor);
        card.raycastTarget = true;
        return card;
    }
}
