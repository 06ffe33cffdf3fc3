using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;

namespace Lanesplit.Game.Ui.Widgets;

/// <summary>
/// A component that animates one widget. Widgets are not scene objects, so the component sits on any object of
/// the scene (the screen's own, say) and holds the widget it drives; with no widget it does nothing.
/// </summary>
public abstract class WidgetBehaviour : Behaviour
{
    public Widget? widget;

    /// <summary>Adds a <typeparamref name="T"/> to <paramref name="host"/> driving <paramref name="target"/>.</summary>
    public static T Attach<T>(GameObject host, Widget target) where T : WidgetBehaviour, new()
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(target);
        var component = host.AddComponent<T>();
        component.widget = target;
        return component;
    }
}
