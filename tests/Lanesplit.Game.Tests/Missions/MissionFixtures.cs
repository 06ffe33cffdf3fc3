/*
 * Builds small mission careers in memory for tests, without reading the shipped content. Worlds
 * turns a list of sizes into content made of Row entries, Manager creates a MissionManager from
 * such content, and SetStates then puts its missions into the states a test needs.
 */
using Lanesplit.Game.Core;
using Lanesplit.Game.Missions;

namespace Lanesplit.Game.Tests.Missions;

internal static class MissionFixtures
{
    /// <summary>Worlds of the given sizes; mission i of world w has difficulty 10 × (w + 1) + i and cash 100 × (i + 1).</summary>
    public static MissionContent Worlds(params int[] sizes)
    {
        var worlds = new List<MissionWorldRow>();
        for (int w = 0; w < sizes.Length; w++)
        {
            var rows = new List<MissionRow>();
            for (int i = 0; i < sizes[w]; i++)
            {
                // Mission 2 of world 1 gets difficulty 22, cash 300 and location value 2; mission
                // 4 wraps to location 0. Past 11 missions a world overtakes the start of the next,
                // 21 against 20.
                rows.Add(Row(difficulty: (10 * (w + 1)) + i, cash: 100 * (i + 1), location: (Location)(i % 4)));
            }

            worlds.Add(new MissionWorldRow { missions = rows });
        }

        return MissionContent.From(new MissionFile { worlds = worlds });
    }

    /// <summary>
    /// The target is 10 whatever the type, so a caller can ask for a counting type without also
    /// supplying a target.
    /// </summary>
    public static MissionRow Row(float difficulty = 15f, int cash = 500, Location location = Location.City, MissionType type = MissionType.Finish_in_Time)
        => new()
        {
            type = type,
            km = 3,
            cpCount = 2,
            cpTimeIncrement = 30,
            duration = 40,
            targetCount = 10,
            goldReward = 3,
            cashReward = cash,
            timeForGold = 20,
            location = location,
            difficultyMode = DifficultyMode.OneWay,
            timeOfDay = TimeOfDay.Evening,
            missionDifficulty = difficulty,
        };

    /// <summary>
    /// Build is called before returning, so missionList can be used without running a frame. The
    /// object lives in the caller's runtime.
    /// </summary>
    public static MissionManager Manager(Engine.Core.Runtime runtime, MissionContent content)
    {
        var manager = runtime.CreateGameObject("missions").AddComponent<MissionManager>();
        manager.Build(content);
        return manager;
    }

    public static void SetStates(MissionManager manager, int world, params MissionState[] states)
    {
        // Sets the first missions of a zero-based world and leaves the rest as they were; more
        // states than missions makes the list index throw.
        for (int i = 0; i < states.Length; i++)
        {
            manager.missionList[world][i].missionState = states[i];
        }
    }
}
