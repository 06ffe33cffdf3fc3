using System.Globalization;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Save;

/// <summary>Each world's mission states and best scores, under keys that end in the world and mission index.</summary>
public static class MissionSaves
{
    /// <summary>The state number of LockedHard: what a mission of a saved world loads as when its own entry is missing.</summary>
    public const int LockedHardState = 2;

    /// <summary>
    /// Mission states and best scores of every world saved before; a world never saved keeps the states the
    /// mission model gave it.
    /// </summary>
    public static void Load(IMissionProgress? missions)
    {
        if (missions == null)
        {
            return;
        }

        for (int w = 0; w < missions.WorldCount; w++)
        {
            if (!SaveHelper.LoadBool(WorldSavedKey(w), false))
            {
                continue;
            }

            int count = missions.GetMissionCount(w);
            for (int m = 0; m < count; m++)
            {
                string suffix = MissionSuffix(w, m);
                missions.SetMissionState(w, m, SaveHelper.LoadInt(SaveConstants.mission + suffix, LockedHardState));
                missions.SetHighestScore(w, m, SaveHelper.LoadInt(SaveConstants.missionScore + suffix, 0));
            }
        }
    }

    public static void Save(IMissionProgress? missions)
    {
        if (missions == null)
        {
            return;
        }

        for (int w = 0; w < missions.WorldCount; w++)
        {
            int count = missions.GetMissionCount(w);
            for (int m = 0; m < count; m++)
            {
                string suffix = MissionSuffix(w, m);
                SaveHelper.SaveInt(SaveConstants.mission + suffix, missions.GetMissionState(w, m));
                SaveHelper.SaveInt(SaveConstants.missionScore + suffix, missions.GetHighestScore(w, m));
            }

            SaveHelper.SaveBool(WorldSavedKey(w), true);
        }
    }

    private static string WorldSavedKey(int worldIndex)
        => SaveConstants.missionsEverSaved + worldIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>"_" + world + "_" + mission: mission 3 of world 0 is "_0_3".</summary>
    private static string MissionSuffix(int worldIndex, int missionIndex)
        => string.Create(CultureInfo.InvariantCulture, $"_{worldIndex}_{missionIndex}");
}
