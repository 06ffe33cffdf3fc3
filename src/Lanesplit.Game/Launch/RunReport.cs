/*
 * Writes a run's figures as JSON members into an object the caller has already opened and closes
 * itself. Write reads the run, player and save values from shared static state at the moment of
 * the call, then passes the same writer to WritePoliceChase and WriteBike in turn. A missing
 * runtime, run or mover mostly yields zero, false or empty values, though some members are then
 * left out.
 */
using System.Text.Json;
using Lanesplit.Engine.Core;
using Lanesplit.Game.Core;
using Lanesplit.Game.Run;

namespace Lanesplit.Game.Launch;

/// <summary>The run's and the player's members of the host's report object (the command line's <c>--report</c>).</summary>
public static class RunReport
{
    /// <summary>Writes the members into the object the writer is in; a scene without a run reports zeros for the run.</summary>
    public static void Write(Utf8JsonWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        // Without a runtime the GameManager instance is not consulted; run stays null and the
        // fallbacks below supply the zeros.
        var run = Runtime.Current == null ? null : GameManager.Instance;
        writer.WriteString("gameMode", GameStateManager.gameMode.ToString());
        writer.WriteString("gameState", GameStateManager.gameState.ToString());
        writer.WriteNumber("score", Math.Round(run?.score ?? 0f, 2));
        writer.WriteNumber("distanceInMeters", Math.Round(run?.distanceInMeters ?? 0f, 2));
        writer.WriteNumber("overtakeCount", run?.overtakeCount ?? 0);
        writer.WriteNumber("maxCombo", run?.maxCombo ?? 0);
        writer.WriteNumber("maxSpeedAchieved", Math.Round(run?.maxSpeedAchieved ?? 0f, 2));
        writer.WriteNumber("crashes", run?.crashCount ?? 0);
        writer.WriteNumber("timesOffAsphalt", run?.motorMover?.offRoad.timesOffAsphalt ?? 0);

        WritePoliceChase(writer, run);

        writer.WriteNumber("activeTrafficVehicleCount", World.Traffic.TrafficManager.Instance?.activeTrafficVehicleCount ?? 0);
        writer.WriteBoolean("resultsShown", Lanesplit.Game.Hud.InGameHUDManager.Instance?.isResultsShown ?? false);

        writer.WriteNumber("level", PlayerStats.level);
        writer.WriteNumber("experience", PlayerStats.experience);
        writer.WriteNumber("totalCash", PlayerStats.totalCash);
        writer.WriteNumber("lifetimePlayCount", PlayerStats.lifetimePlayCount);
        writer.WriteNumber("saveFailures", Save.SaveStatus.failureCount);
        // Present only when there is a failure text, so a reader must accept its absence; the
        // count above is written either way.
        if (Save.SaveStatus.lastFailure is { } failure)
        {
            writer.WriteString("saveFailure", failure);
        }

        WriteBike(writer);
    }

    /// <summary>The ridden bike as the run set it up: its upgrades and top speed, the paint and decal on it, the gloves worn.</summary>
    private static void WriteBike(Utf8JsonWriter writer)
    {
        var bike = Bike.Catalogue.MotorManager.GetSelectedMotorProperties();
        // With no selected bike, both the "bike" object and "selectedGloveIndex" are absent from
        // the report.
        if (bike == null)
        {
            return;
        }

        // The catalogue entry and the mover are separate sources: without a mover the catalogue
        // numbers still appear, but maxSpeed is 0, the paint members are missing and the glove
        // name is empty.
        var mover = Runtime.Current?.FindObjectOfType<Bike.MotorMover>();
        var job = mover?.GetComponent<Bike.Models.BikePaintJob>();
        var glove = mover?.cockpit.leftHandMesh?.GetComponent<Engine.Rendering.MeshRenderer>()?.material;
        writer.WriteStartObject("bike");
        writer.WriteNumber("uniqueId", bike.uniqueId);
        writer.WriteBoolean("isOwned", bike.isOwned);
        writer.WriteNumber("powerUpgradeCur", bike.powerUpgradeCur);
        writer.WriteNumber("topSpeedKmh", Math.Round(bike.GetTopSpeedKmh(), 2));
        writer.WriteNumber("maxSpeed", Math.Round(mover?.maxSpeed ?? 0f, 3));
        writer.WriteNumber("colorIndexSelected", bike.colorIndexSelected);
        writer.WriteNumber("decalIndex", bike.decalIndex);
        if (job != null)
        {
            var c = job.appliedColor;
            // Invariant formatting keeps the decimal point apart from the comma separators: 0.5,
            // 0.25, 1 becomes "0.500,0.250,1.000".
            writer.WriteString("paint", FormattableString.Invariant($"{c.r:F3},{c.g:F3},{c.b:F3}"));
            // Reports 0 while the painter holds no decal, whatever index the paint job recorded as
            // applied.
            writer.WriteNumber("decalShown", job.painter?.CurrentDecal == null ? 0 : job.appliedDecal);
        }

        writer.WriteString("gloveMaterial", glove?.name ?? string.Empty);
        writer.WriteEndObject();
        // Written after the bike object is closed, so it lands beside "bike", not inside it.
        writer.WriteNumber("selectedGloveIndex", Globals.selectedGloveIndex);
    }

    /// <summary>The chase: whether the rider got away, the blows he landed and the police riders he knocked down.</summary>
    private static void WritePoliceChase(Utf8JsonWriter writer, GameManager? run)
    {
        int downed = 0;
        var police = Runtime.Current == null ? null : World.Traffic.TrafficManager.Instance?.ListAiPolice;
        // A null list ends the loop before its first pass, leaving the count at 0.
        for (int i = 0; police != null && i < police.Count; i++)
        {
            downed += police[i].downCount;
        }

        // A controller of another type casts to null and counts as no blows; otherwise both hands
        // are summed, so 2 left and 1 right give 3.
        var combat = run?.motorMover?.animMotoController as World.Police.AnimMotoController;
        int landed = (combat?.leftHit?.hitCount ?? 0) + (combat?.rightHit?.hitCount ?? 0);
        writer.WriteBoolean("policeWon", run?.isWinPolice ?? false);
        writer.WriteNumber("blowsLanded", landed);
        writer.WriteNumber("policeRidersDowned", downed);
    }
}
