/*
 * Walks the parsed mission table world by world and row by row, throwing a ContentException at the
 * first broken rule, so the order of the checks decides which problem is reported.
 * MissionContent.From runs it before wrapping the file, so CreateWorlds builds missions only from
 * a table that passed. Errors carry a path made from the loop indices, such as
 * $.worlds[0].missions[2].km.
 */
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;

namespace Lanesplit.Game.Missions;

/// <summary>Checks what the JSON contract cannot: names that exist, goals that can be ridden, rewards that are not negative.</summary>
internal static class MissionContentValidator
{
    public static void Validate(string file, MissionFile content)
    {
        Require(file, content.worlds.Count > 0, "$.worlds", "the career needs at least one world.");
        for (int w = 0; w < content.worlds.Count; w++)
        {
            var missions = content.worlds[w].missions;
            Require(file, missions.Count > 0, $"$.worlds[{w}].missions", "a world needs at least one mission.");
            for (int m = 0; m < missions.Count; m++)
            {
                ValidateRow(file, $"$.worlds[{w}].missions[{m}]", missions[m]);
            }
        }
    }

    private static void ValidateRow(string file, string at, MissionRow row)
    {
        // The string enum converter also accepts plain integers, so an undefined number can get
        // through parsing and has to be caught here.
        Require(file, Enum.IsDefined(row.type), at + ".type", $"{(int)row.type} is not a mission type.");
        Require(file, Enum.IsDefined(row.location), at + ".location", $"{(int)row.location} is not a location.");
        Require(file, Enum.IsDefined(row.difficultyMode), at + ".difficultyMode", $"{(int)row.difficultyMode} is not a traffic direction.");
        Require(file, Enum.IsDefined(row.timeOfDay), at + ".timeOfDay", $"{(int)row.timeOfDay} is not a time of day.");
        Require(file, row.km > 0, at + ".km", "a run needs a distance above 0.");
        Require(file, row.duration > 0, at + ".duration", "the clock must start above 0 seconds.");
        Require(file, row.cpCount >= 0, at + ".cpCount", "must not be below 0.");
        Require(file, row.cpTimeIncrement >= 0, at + ".cpTimeIncrement", "must not be below 0.");
        Require(file, row.goldReward >= 0, at + ".goldReward", "must not be below 0.");
        Require(file, row.cashReward >= 0, at + ".cashReward", "must not be below 0.");
        Require(file, row.timeForGold >= 0, at + ".timeForGold", "must not be below 0.");
        // Negative passes, as the Mission constructor then computes the value; NaN would fail its
        // below-zero test and be kept as the difficulty.
        Require(file, float.IsFinite(row.missionDifficulty), at + ".missionDifficulty", "must be a number (negative to compute it).");
        // Other goals may carry -1, since MissionDifficulty.Compute reads targetCount for these
        // two types only.
        if (row.type is MissionType.Y_Overtakes_in_X_Secs or MissionType.Y_MaxCombo_in_X_Secs)
        {
            Require(file, row.targetCount > 0, at + ".targetCount", "a count goal needs a count above 0.");
        }
    }

    private static void Require(string file, bool condition, string field, string reason)
    {
        if (!condition)
        {
            throw new ContentException(file, field, reason);
        }
    }
}
