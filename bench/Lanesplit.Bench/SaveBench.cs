/*
 * Times a save of the game's state and a load of it, in alternating rounds on one prefs.json in a
 * uniquely named temporary folder. The store given to SaveHelper.UseStore and the PlayerStats
 * values are static, so SaveManager works on whichever store was set last. Each round therefore
 * sets a store before saving, then sets a newly built one on the same path before loading what was
 * just written. BenchMissions keeps the mission progress in memory for both halves.
 */
using System.Diagnostics;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Save;

namespace Lanesplit.Bench;

/// <summary>
/// A full save of every group plus the flush to disk, and a full load of everything from a fresh file store,
/// on a real temporary folder, with the shipped bike catalogue and a career of two worlds.
/// </summary>
internal static class SaveBench
{
    /// <summary>
    /// Rounds that count; the loop runs five more in front of them as warm-up.
    /// </summary>
    private const int Rounds = 60;

    public static IEnumerable<BenchResult> Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "lanesplit-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        string file = Path.Combine(folder, "prefs.json");
        try
        {
            var runtime = new Lanesplit.Engine.Core.Runtime(seed: 1);
            var bikes = BikeCatalogueSetup.Install(runtime);
            // Two worlds, of 42 and 36 missions, with every state and score starting at zero.
            var missions = new BenchMissions(42, 36);
            PlayerStats.totalCash = 123456;
            PlayerStats.name = "Bench Rider ñ";

            var saveTimes = new List<double>();
            var loadTimes = new List<double>();
            for (int i = 0; i < Rounds + 5; i++)
            {
                // Built before the clock starts, so its construction is left out of the save time;
                // the load's store is built inside its timed span.
                var store = new FilePreferenceStore(file);
                SaveHelper.UseStore(store);
                // Gives each round a different value to write.
                PlayerStats.experience = i;
                long t0 = Stopwatch.GetTimestamp();
                SaveManager.SaveEveryGroup(bikes, missions);
                SaveManager.SaveAllGameData();
                double save = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

                long t1 = Stopwatch.GetTimestamp();
                SaveHelper.UseStore(new FilePreferenceStore(file));
                LoadEverything(bikes, missions);
                double load = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
                // Rounds 0 to 4 run but are dropped, so 65 passes leave 60 samples in each list.
                if (i >= 5)
                {
                    saveTimes.Add(save);
                    loadTimes.Add(load);
                }
            }

            // Takes the file's store out of the static helper before the finally block deletes its
            // folder.
            SaveHelper.UseStore(null);
            return
            [
                BenchResult.From("save every group + flush to disk", saveTimes, "ms", 5),
                BenchResult.From("open the file + load everything", loadTimes, "ms", 20),
            ];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void LoadEverything(IBikeCatalogue bikes, IMissionProgress missions)
    {
        SaveManager.LoadLanguage();
        SaveManager.LoadPlayerTerms();
        SaveManager.LoadNamePlayer();
        StartUpSettings.InitializeSettings(bikes);
        SaveManager.LoadMissions(missions);
        SaveManager.LoadMotorStats(bikes);
    }

    private sealed class BenchMissions(params int[] counts) : IMissionProgress
    {
        /// <summary>
        /// One zero-filled array per world, indexed by world and then by mission.
        /// </summary>
        private readonly int[][] _states = Array.ConvertAll(counts, c => new int[c]);
        private readonly int[][] _scores = Array.ConvertAll(counts, c => new int[c]);

        public int WorldCount => _states.Length;

        public int GetMissionCount(int worldIndex) => _states[worldIndex].Length;

        public int GetMissionState(int worldIndex, int missionIndex) => _states[worldIndex][missionIndex];

        public void SetMissionState(int worldIndex, int missionIndex, int state) => _states[worldIndex][missionIndex] = state;

        public int GetHighestScore(int worldIndex, int missionIndex) => _scores[worldIndex][missionIndex];

        public void SetHighestScore(int worldIndex, int missionIndex, int score) => _scores[worldIndex][missionIndex] = score;
    }
}
