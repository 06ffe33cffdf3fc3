using System.Numerics;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Bike;

/// <summary>Every bike the game ships, ridden from its own template with the throttle held on an empty road.</summary>
[Collection("GameState")]
public sealed class MotorShippedBikeTests
{
    private static readonly BikeContent Shipped = CatalogueFixtures.LoadShipped();

    public static TheoryData<int> SelectionIndices()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < Shipped.rows.Count; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(SelectionIndices))]
    public void Holding_the_throttle_reaches_top_speed_within_a_minute_without_over_revving(int selectionIndex)
    {
        using var context = new GameTestContext();
        var rt = context.Runtime;
        var manager = BikeCatalogueSetup.Install(rt, Shipped);
        GameStateManager.selectedMotorIndex = selectionIndex;
        GameStateManager.terrainLeftBorder = -20f;
        GameStateManager.terrainRightBorder = 20f;
        var entry = manager.GetMotorBySelectionIndex(selectionIndex);

        var root = rt.Instantiate(entry.templatePath, new Vector3(MotorMover.StartLaneX, 0f, 0f));
        Assert.NotNull(root);
        var bike = root.GetComponent<MotorMover>()!;
        var controls = new FakeMotorControls { gasPressed = true };
        bike.controls = controls;

        // The drag of the frame keeps the bike a hair under its cap, so "at top speed" is within 0.5 km/h of it.
        float top = entry.GetTopSpeedKmh();
        var host = context.Host;
        double start = host.SimulatedSeconds;
        while (host.SimulatedSeconds - start < 60 && bike.GetSpeedKmh() < top - 0.5f)
        {
            host.Step();
            Assert.True(bike.engine.curRpm <= bike.engine.MaxEngineRPM - 100f, $"{bike.engine.curRpm} rpm at {bike.GetSpeedKmh()} km/h in gear {bike.GetGear()}");
        }

        Assert.InRange(bike.GetSpeedKmh(), top - 0.5f, top);
        Assert.False(bike.isCrashed);
    }
}
