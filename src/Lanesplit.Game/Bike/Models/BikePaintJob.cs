using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Gives the ridden bike the paint and decal bought in the garage: its outside model, the tank top and the fairing
/// seen from the saddle all take the chosen colour, the decal slots the chosen decal. From the saddle only the
/// cockpit and the two decal slots beside the instruments can be seen, so the rest of the outside is drawn only once
/// the crash view throws the camera clear of the bike.
/// </summary>
public sealed class BikePaintJob : Behaviour
{
    public MenuMotorPainter? painter;

    /// <summary>The cockpit's painted material (tank, tank top, inner fairing).</summary>
    public Material? cockpitPaint;

    public MotorMover? bike;

    private readonly List<GameObject> _outside = [];
    private bool _outsideShown = true;

    public Color appliedColor { get; private set; }

    public int appliedDecal { get; private set; }

    /// <summary>True while the whole outside of the bike is drawn (in the crash view).</summary>
    public bool isOutsideShown => _outsideShown;

    protected override void Start()
    {
        Apply(MotorManager.GetSelectedMotorProperties());
        ShowOutside(bike != null && bike.isCrashed);
    }

    protected override void Update()
    {
        bool crashed = bike != null && bike.isCrashed;
        if (crashed != _outsideShown)
        {
            ShowOutside(crashed);
        }
    }

    public void Apply(MotorProperties? record)
    {
        if (record == null)
        {
            return;
        }

        appliedColor = DataPaintManager.ColorFor(record, record.colorIndexSelected);
        appliedDecal = DataDecalManager.IsValid(record.decalIndex) ? record.decalIndex : 0;
        painter?.SetColor(appliedColor);
        painter?.ApplyDecal(appliedDecal == 0 ? null : DataDecalManager.TextureOf(appliedDecal));
        if (cockpitPaint != null)
        {
            cockpitPaint.color = appliedColor;
        }

        ShowOutside(_outsideShown);
    }

    private void ShowOutside(bool on)
    {
        _outsideShown = on;
        if (painter == null)
        {
            return;
        }

        if (_outside.Count == 0)
        {
            var root = painter.transform;
            for (int i = 0; i < root.childCount; i++)
            {
                var part = root.GetChild(i).gameObject;
                if (!painter.decal1Objects.Contains(part) && !painter.decal2Objects.Contains(part))
                {
                    _outside.Add(part);
                }
            }
        }

        bool decal = appliedDecal != 0;
        for (int i = 0; i < _outside.Count; i++)
        {
            var part = _outside[i];
            bool isDecal = painter.decal3Objects.Contains(part) || painter.decal4Objects.Contains(part);
            part.SetActive(on && (!isDecal || decal));
        }
    }
}
