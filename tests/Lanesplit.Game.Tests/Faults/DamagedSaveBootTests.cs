using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Bike.Catalogue;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Missions;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;
using Lanesplit.Game.Tests.Save;

namespace Lanesplit.Game.Tests.Faults;

/// <summary>
/// The whole start-up (boot, logo, the app object loading every saved value, on into the menus) on a data folder
/// whose save was damaged at random: bits flipped, cut short, with or without its backup damaged as well. The game
/// never throws, moves past the logo, and can save again.
/// </summary>
[Collection("GameState")]
public sealed class DamagedSaveBootTests : IDisposable
{
    private const double BootSeconds = 12;
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string, int, bool> Damages()
    {
        var rows = new TheoryData<string, int, bool>();
        for (int seed = 1; seed <= 8; seed++)
        {
            rows.Add("flip", seed, false);
            rows.Add("cut", seed, false);
        }

        for (int seed = 101; seed <= 104; seed++)
        {
            rows.Add("flip", seed, true);
            rows.Add("cut", seed, true);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_randomly_damaged_save_never_stops_the_game_start_up(string damage, int seed, bool backupToo)
    {
        WriteSaveFromTwoSessions();
        var random = new Random(seed);
        Damage(_folder.PrefsFile, damage, random);
        if (backupToo)
        {
            Damage(_folder.PrefsFile + ".bak", damage, random);
        }

        var store = new FilePreferenceStore(_folder.PrefsFile);
        using var context = Boot(store);
        context.Host.RunSeconds(BootSeconds);

        Assert.Equal(0, context.Runtime.ExceptionCount);

        // Past the logo, unless the damage took the terms agreement with it: then the first start's terms screen waits.
        Assert.True(context.Runtime.Scenes.activeScene.name != SceneNames.logoScene || !PlayerStats.hasAgreedTerms, "stuck on the logo with the terms agreed");
        Assert.True(SaveManager.SaveAllGameData());
        Assert.Null(new FilePreferenceStore(_folder.PrefsFile).LoadProblem);
    }

    /// <summary>Two boots of a returning player that each save, so the file and its backup both hold a real save.</summary>
    private void WriteSaveFromTwoSessions()
    {
        for (int session = 1; session <= 2; session++)
        {
            using var context = Boot(new FilePreferenceStore(_folder.PrefsFile));
            context.Host.RunSeconds(BootSeconds);
            PlayerStats.hasAgreedTerms = true;
            PlainEntries.MarkIntroDone();
            PlayerStats.name = "Rider " + session;
            PlayerStats.totalCash = 1000 * session;
            SaveManager.SaveEveryGroup(MotorManager.Instance, MissionManager.Instance);
            Assert.True(SaveManager.SaveAllGameData());
        }
    }

    private GameTestContext Boot(IPreferenceStore store)
    {
        var context = new GameTestContext(store);
        context.Runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        context.Runtime.App.dataPath = _folder.Path;
        GameBoot.Configure(context.Runtime, new GameBootOptions { DataDir = _folder.Path });
        return context;
    }

    private static void Damage(string path, string damage, Random random)
    {
        byte[] bytes = File.ReadAllBytes(path);
        if (damage == "cut")
        {
            File.WriteAllBytes(path, bytes[..random.Next(bytes.Length)]);
            return;
        }

        int flips = 1 + random.Next(bytes.Length / 20);
        for (int i = 0; i < flips; i++)
        {
            bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
        }

        File.WriteAllBytes(path, bytes);
    }
}
