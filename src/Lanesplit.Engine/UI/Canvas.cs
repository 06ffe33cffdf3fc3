using Lanesplit.Engine.Core;

namespace Lanesplit.Engine.UI;

/// <summary>
/// Puts a widget tree on screen while its object is active: it joins <see cref="UiSystem"/> on enable and leaves on
/// disable, so destroying the object (a scene change, say) takes its UI away. Higher <see cref="sortOrder"/> draws on top.
/// </summary>
public sealed class Canvas : Behaviour
{
    private int _sortOrder;
    private bool _registered;

    public Canvas()
    {
        root = new Widget("Root") { size = UiSystem.CanvasSize, ownerCanvas = this };
    }

    /// <summary>The tree's root: a 1280×720 rectangle centred on the canvas origin.</summary>
    public Widget root { get; }

    public int sortOrder
    {
        get => _sortOrder;
        set
        {
            if (_sortOrder != value)
            {
                _sortOrder = value;
                if (_registered)
                {
                    runtime.UI.MarkCanvasOrderDirty();
                }
            }
        }
    }

    protected override void OnEnable()
    {
        _registered = true;
        runtime.UI.Register(this);
    }

    protected override void OnDisable()
    {
        _registered = false;
        runtime.UI.Unregister(this);
    }

    protected override void OnDestroy()
    {
        _registered = false;
        runtime.UI.Unregister(this);
        root.MarkDestroyed();
    }
}
