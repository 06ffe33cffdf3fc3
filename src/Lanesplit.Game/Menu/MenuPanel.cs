using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Core;
using Lanesplit.Game.Menu.Widgets;
using Lanesplit.Game.Ui;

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

    private readonly List<Button> _buttons = [];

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
