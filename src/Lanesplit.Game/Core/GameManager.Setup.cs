/*
 * Prepares one run before its first physics step: it clears the counters, spawns the bike, picks
 * the mission, sets the clock, places the gates and lays out the road borders. SetUpRun drives the
 * other private methods in a fixed order, and they pass results through fields shared with the
 * stepping code, not through return values. SetUpMode fills timeLeft and the two check point
 * lists, which the mode rules later read and change. Missing scene objects or templates do not
 * stop the setup: each step falls back, logs or leaves something out.
 */
using System.Numerics;
using Lanesplit.Game.Audio;
using Lanesplit.Game.Bike;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Save;
using Lanesplit.Game.World;

namespace Lanesplit.Game.Core;

public sealed partial class GameManager
{
    /// <summary>The police run rides this template whatever bike is selected.</summary>
    public const string PoliceRunBikeTemplate = MotorProperties.IngameTemplateFolder + "0_Player_Moto";

    /// <summary>x of the start lane with right-hand traffic (mirrored with left-hand traffic).</summary>
    public const float StartLaneX = 1.48092f;

    /// <summary>Height of check points and of the finish line above the road.</summary>
    public const float CheckPointHeight = 0.01f;

    public const float FinishLineHeight = 0.2f;

    /// <summary>Room between the outer lane edge and the border the bike is kept inside.</summary>

    public const float OtherModesTime = 100f;

    /// <summary>
    /// The mission must be picked before SetUpMode, because SetUpCareer reads currentMission for
    /// the clock and the gates. Both play counters are raised before the saves.
    /// </summary>
    private void SetUpRun()
    {
        ResetRunCounters();
        SpawnPlayerBike();
        GameStateManager.Reset();
        AudioManager.FadeInMusic();
        AudioManager.PlayMusic(MusicTrack.Run);
        currentMission = runtime.FindObjectOfType<IMissionSelection>()?.GetSelectedMission();
        SetUpMode();
        SetUpRoadBorders();

        Globals.gamesPlayed++;
        Saturating.AddTo(ref PlayerStats.gamesPlayedAfterLastAd, 1);
        SaveManager.SaveAdStats();
        SaveManager.SaveAllGameData();
    }

    private void ResetRunCounters()
    {
        // While this is true, Step still scores but returns before the mode rules, so no clock
        // runs down and no goal is tested.
        isOnFirstCountdown = true;
        score = 0f;
        distanceInMeters = 0f;
        combo = 0;
        maxCombo = 0;
        overtakeCount = 0;
        overtakeCountOver200 = 0;
        maxSpeedAchieved = 0f;
        gamePlayTime = 0f;
        catwalkerTimer = 0f;
        totalWheelieTimer = 0f;
        curHighSpeedTimer = 0f;
        totalHighSpeedTimer = 0f;
        curOpposingLaneTimer = 0f;
        totalOpposingLaneTimer = 0f;
        endlessNonThrottleTime = 0f;
        cashBonus = 0f;
        isMissionCompleted = false;
        isMissionCompletedWithStar = false;
        isWinPolice = false;
        scoreBoostState = ScoreBoostState.None;
        speedOnCrash = -1f;
        // Takes the lifetime count as it stands at the start instead of zeroing it, since that
        // count spans runs.
        _crashesBefore = PlayerStats.lifetimeCrashes;
    }

    private void SpawnPlayerBike()
    {
        // A missing selection and a selection without a template path both fall back to the
        // police-run template.
        string path = GameStateManager.gameMode == GameMode.Relax
            ? PoliceRunBikeTemplate
            : MotorManager.GetSelectedMotorProperties()?.templatePath ?? PoliceRunBikeTemplate;
        var start = new Vector3(Globals.driveOnLeft ? -StartLaneX : StartLaneX, 0f, 0f);
        var bike = runtime.Instantiate(path, start, Quaternion.Identity);
        if (bike == null)
        {
            runtime.Log.Error("No bike template is registered at '" + path + "'; the run has no bike.");
            // motorMover is not assigned on this path; CloseCall returns early when it is null.
            return;
        }

        motorMover = bike.GetComponentInChildren<MotorMover>();
    }

    private void SetUpMode()
    {
        // The two lists are parallel: the index of the first false in one is used to read the
        // other, so they must be cleared and filled together.
        checkPointZList.Clear();
        checkPointPassedList.Clear();
        switch (GameStateManager.gameMode)
        {
            case GameMode.Relax:
                // The gate is only the visible mark; the run is won when distanceInMeters reaches
                // the same distancePolice.
                PlaceGate(finishLineTemplate, new Vector3(0f, FinishLineHeight, distancePolice));
                timeLeft = OtherModesTime;
                break;
            case GameMode.Career:
                SetUpCareer();
                break;
            default:
                // Covers TimeTrial and Endless, but only TimeTrial counts this clock down.
                timeLeft = OtherModesTime;
                break;
        }
    }

    private void SetUpCareer()
    {
        var mission = currentMission;
        if (mission == null)
        {
            // Without a mission list there is no goal to ride for; the clock still runs.
            runtime.Log.Once("career-without-mission", "A career run started without a selected mission: it has a clock but no goal.");
            timeLeft = OtherModesTime;
            return;
        }

        timeLeft = mission.duration;
        isMissionAlreadyCompletedBefore = mission.IsCompleted();
        if (mission.missionType != MissionType.Finish_in_Time)
        {
            // The other mission types are judged by counts or distance alone and get no gates.
            return;
        }

        // The finish line closes the last section, hence the plus one: 3000 m with 2 check points
        // gives a spacing of 1000, gates at 1000 and 2000, and the finish at 3000.
        float spacing = mission.totalDistanceInMeters / (mission.cpCount + 1);
        for (int i = 1; i <= mission.cpCount; i++)
        {
            float z = spacing * i;
            PlaceGate(checkPointTemplate, new Vector3(0f, CheckPointHeight, z));
            // Added in rising order, which PassNextCheckPoint relies on, and even when no template
            // exists, so the time bonus does not depend on a visible gate.
            checkPointZList.Add(z);
            checkPointPassedList.Add(false);
        }

        PlaceGate(finishLineTemplate, new Vector3(0f, FinishLineHeight, mission.totalDistanceInMeters));
    }

    private void PlaceGate(Engine.Resources.Prefab? template, Vector3 position)
    {
        if (template != null)
        {
            runtime.Instantiate(template, position, Quaternion.Identity);
        }
    }

    /// <summary>The lane layout by location and traffic, then the borders just outside its outer lanes.</summary>
    private void SetUpRoadBorders()
    {
        string segment = TrafficSegmentName(GameStateManager.location, GameStateManager.difficultyMode);

        // Every holder of layouts hears the choice, so the road and the traffic agree on the lanes.
        var selectors = new List<ITrafficSegmentSelector>(2);
        runtime.FindObjectsOfType(selectors);
        foreach (var selector in selectors)
        {
            // Done before the layout is fetched below, so the borders are worked out after the
            // choice is made.
            selector.SetTrafficSegment(segment);
        }

        var layout = runtime.FindObjectOfType<ILaneLayoutSource>()?.GetLaneLayout();
        if (!World.Road.RoadBorders.Apply(layout, GameStateManager.difficultyMode))
        {
            runtime.Log.Error("The run scene has no lane layout; the road borders keep their last values.");
        }
    }

    /// <summary>The city has its own lane layouts; every other location shares the generic ones.</summary>
    public static string TrafficSegmentName(Location location, DifficultyMode traffic)
    {
        bool twoWay = traffic == DifficultyMode.TwoWay;
        if (location == Location.City)
        {
            return twoWay ? "City_TwoWay" : "City_OneWay";
        }

        return twoWay ? "Generic_TwoWay" : "Generic_OneWay";
    }
}
