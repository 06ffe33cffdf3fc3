using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Menu.Garage;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Gives the ridden bike the paint and decal bought in the garage: its outside model, the tank top and the fairing
/// seen from the saddle all take the chosen colour, the four decal slots the chosen decal.
/// </summary>
public sealed class BikePaintJob : Behaviour
{
    public MenuMotorPainter? painter;

    /// <summary>The cockpit's painted material (tank, tank top, inner fairing).</summary>
    public Material? cockpitPaint;

    public Color appliedColor { get; private set; }

    public int appliedDecal { get; private set; }

    protected override void Start() => Apply(MotorManager.GetSelectedMotorProperties());

    public void Apply(MotorProperties? bike)
    {
        if (bike == null)
        {
            return;
        }

        appliedColor = DataPaintManager.ColorFor(bike, bike.colorIndexSelected);
        appliedDecal = DataDecalManager.IsValid(bike.decalIndex) ? bike.decalIndex : 0;
        painter?.SetColor(appliedColor);
        painter?.ApplyDecal(appliedDecal == 0 ? null : DataDecalManager.TextureOf(appliedDecal));
        if (cockpitPaint != null)
        {
            cockpitPaint.color = appliedColor;
        }
    }
}
