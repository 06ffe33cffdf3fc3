using System.Numerics;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.World;
using Lanesplit.Game.World.Traffic;

namespace Lanesplit.Game.Run;

/// <summary>
/// Opens a run when the in-game scene loads: the player's bike at the start lane, the mode's clock, check points
/// and finish line, the lane layout and road borders, the music, and the games-played counters saved.
/// </summary>
public sealed class RunSetUp(GameManager run)
{
    /// <summary>The police run rides this template whatever bike is selected.</summary>
    public const string PoliceRunBikeTemplate = MotorProperties.IngameTemplateFolder + "0_Player_Moto";

    /// <summary>x of the start lane with right-hand traffic (mirrored with left-hand traffic).</summary>
    public const float StartLaneX = 1.48092f;

    /// <summary>Height of check points and of the finish line above the road.</summary>
    public const float CheckPointHeight = 0.01f;

    public const float FinishLineHeight = 0.2f;

    /// <summary>The clock of every run but a career mission.</summary>
    public const float OtherModesTime = 100f;

    public void SetUp()
    {
        run.ResetRunCounters();
        SpawnPlayerBike();
        GameStateManager.Reset(MotorManager.Instance);
        AudioManager.FadeInMusic();
        AudioManager.PlayMusic(MusicTrack.Run);
        run.currentMission = run.runtime.FindObjectOfType<IMissionSelection>()?.GetSelectedMission();
        SetUpMode();
        SetUpRoadBorders();

        Globals.gamesPlayed++;
        Saturating.AddTo(ref PlayerStats.gamesPlayedAfterLastAd, 1);
        SaveManager.SaveAdStats();
        SaveManager.SaveAllGameData();
    }

    private void SpawnPlayerBike()
    {
        string path = GameStateManager.gameMode == GameMode.Relax
            ? PoliceRunBikeTemplate
            : MotorManager.GetSelectedMotorProperties()?.templatePath ?? PoliceRunBikeTemplate;
        var start = new Vector3(Globals.driveOnLeft ? -StartLaneX : StartLaneX, 0f, 0f);
        var bike = run.runtime.Instantiate(path, start, Quaternion.Identity);
        if (bike == null)
        {
            run.runtime.Log.Error("No bike template is registered at '" + path + "'; the run has no bike.");
            return;
        }

        run.motorMover = bike.GetComponentInChildren<MotorMover>();
        if (run.motorMover != null)
        {
            // Before the bike's first frame, which starts its engine voice.
            run.motorMover.services = AudioManager.BikeServices;
        }
    }

    private void SetUpMode()
    {
        run.checkPointZList.Clear();
        run.checkPointPassedList.Clear();
        switch (GameStateManager.gameMode)
        {
            case GameMode.Relax:
                PlaceGate(run.finishLineTemplate, new Vector3(0f, FinishLineHeight, run.distancePolice));
                run.timeLeft = OtherModesTime;
                break;
            case GameMode.Career:
                SetUpCareer();
                break;
            default:
                run.timeLeft = OtherModesTime;
                break;
        }
    }

    private void SetUpCareer()
    {
        var mission = run.currentMission;
        if (mission == null)
        {
            // Without a mission list there is no goal to ride for; the clock still runs.
            run.runtime.Log.Once("career-without-mission", "A career run started without a selected mission: it has a clock but no goal.");
            run.timeLeft = OtherModesTime;
            return;
        }

        run.timeLeft = mission.duration;
        run.isMissionAlreadyCompletedBefore = mission.IsCompleted();
        if (mission.missionType != MissionType.Finish_in_Time)
        {
            return;
        }

        float spacing = mission.totalDistanceInMeters / (mission.cpCount + 1);
        for (int i = 1; i <= mission.cpCount; i++)
        {
            float z = spacing * i;
            PlaceGate(run.checkPointTemplate, new Vector3(0f, CheckPointHeight, z));
            run.checkPointZList.Add(z);
            run.checkPointPassedList.Add(false);
        }

        PlaceGate(run.finishLineTemplate, new Vector3(0f, FinishLineHeight, mission.totalDistanceInMeters));
    }

    private void PlaceGate(Prefab? template, Vector3 position)
    {
        if (template != null)
        {
            run.runtime.Instantiate(template, position, Quaternion.Identity);
        }
    }

    /// <summary>The lane layout by location and traffic, then the borders just outside its outer lanes.</summary>
    private void SetUpRoadBorders()
    {
        string segment = TrafficSegment.NameFor(GameStateManager.location, GameStateManager.difficultyMode);

        // Every holder of layouts hears the choice, so the road and the traffic agree on the lanes.
        var selectors = new List<ITrafficSegmentSelector>(2);
        run.runtime.FindObjectsOfType(selectors);
        foreach (var selector in selectors)
        {
            selector.SetTrafficSegment(segment);
        }

        var layout = run.runtime.FindObjectOfType<ILaneLayoutSource>()?.GetLaneLayout();
        if (!World.Road.RoadBorders.Apply(layout, GameStateManager.difficultyMode))
        {
            run.runtime.Log.Error("The run scene has no lane layout; the road borders keep their last values.");
        }
    }
}
