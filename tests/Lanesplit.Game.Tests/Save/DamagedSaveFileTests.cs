/*
 * Damages a saved preference file in several ways and checks that the game still starts, with
 * values from a known save or the defaults. WriteTwoSessions leaves a main file with the second
 * save and a backup with the first, Damage corrupts the bytes, and a new store then loads what is
 * left. SaveFolder holds the files for one test and is removed by Dispose.
 */
using System.Text;
using Lanesplit.Engine.Prefs;
using Lanesplit.Game.Core;
using Lanesplit.Game.Save;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Save;

/// <summary>
/// A damaged preference file never stops the game: it starts from the backup or from the defaults, and the
/// damaged file is kept beside them.
/// </summary>
[Collection("GameState")]
public sealed class DamagedSaveFileTests : IDisposable
{
    /// <summary>
    /// The two amounts tell which save was loaded: 1000 is the backup, 2000 the main file, and 0
    /// means neither.
    /// </summary>
    private const int FirstCash = 1000;
    private const int SecondCash = 2000;

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The number is a byte count for "truncated", a random seed for "bytes flipped", and unused by
    /// the other kinds.
    /// </summary>
    public static TheoryData<string, int> Damages()
    {
        var rows = new TheoryData<string, int>
        {
            { "empty", 0 },
            { "not json", 0 },
            { "binary", 0 },
            { "truncated", 1 },
            { "truncated", 40 },
            { "truncated", -2 },
        };

        // Fixed seeds make the same flips on every run, so a failing row can be repeated.
        for (int seed = 1; seed <= 12; seed++)
        {
            rows.Add("bytes flipped", seed);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_loads_the_backup_or_the_defaults_and_is_kept_aside(string damage, int parameter)
    {
        WriteTwoSessions();
        byte[] saved = File.ReadAllBytes(_folder.PrefsFile);
        byte[] damaged = Damage(saved, damage, parameter);
        File.WriteAllBytes(_folder.PrefsFile, damaged);

        var store = new FilePreferenceStore(_folder.PrefsFile);
        using var game = new GameTestContext(store);
        GameSession.StartUp(new FakeBikeCatalogue().Add(1, owned: true), null);

        // Whether flipped bits still parse depends on where they land, so the store's own report
        // decides which outcome to expect.
        if (store.LoadProblem != null)
        {
            Assert.True(_folder.HasFileEndingWith(".corrupt"));
            Assert.Equal(damaged, File.ReadAllBytes(_folder.PrefsFile + ".corrupt"));
            Assert.Equal(FirstCash, PlayerStats.totalCash);
        }
        else
        {
            // The file still parsed: each value is either intact or, if its copies no longer agree, the default.
            Assert.Contains(PlayerStats.totalCash, new[] { SecondCash, 0 });
        }

        // Level 1 is the default, 5 the backup and 6 the second save. The name was the same in
        // both saves, so only that or the default can appear.
        Assert.Contains(PlayerStats.level, new[] { 1, 5, 6 });
        Assert.Contains(PlayerStats.name, new[] { "Rider", PlayerStats.DefaultName });
        // Loading is not enough: the game must also be able to save again after the damage.
        Assert.True(SaveManager.SaveAllGameData());
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("not json")]
    [InlineData("binary")]
    public void With_the_backup_damaged_too_the_game_starts_from_the_defaults(string damage)
    {
        WriteTwoSessions();
        // These three kinds ignore the saved bytes, so an empty array will do; flipping bits in it
        // would index past its end.
        File.WriteAllBytes(_folder.PrefsFile, Damage([], damage, 0));
        File.WriteAllBytes(_folder.PrefsFile + ".bak", Damage([], damage, 0));

        using var game = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        GameSession.StartUp(null, null);

        Assert.Equal(0, PlayerStats.totalCash);
        Assert.Equal(1, PlayerStats.level);
        Assert.Equal(PlayerStats.DefaultName, PlayerStats.name);
        Assert.True(_folder.HasFileEndingWith(".bak.corrupt"));
    }

    /// <summary>Two saves, so the file holds the second and its backup the first.</summary>
    private void WriteTwoSessions()
    {
        using var game = new GameTestContext(new FilePreferenceStore(_folder.PrefsFile));
        var bikes = new FakeBikeCatalogue().Add(1, owned: true);
        GameSession.StartUp(bikes, null);
        PlayerStats.name = "Rider";
        PlayerStats.totalCash = FirstCash;
        PlayerStats.level = 5;
        GameSession.SaveEverything(bikes, null);
        Assert.True(SaveManager.SaveAllGameData());

        PlayerStats.totalCash = SecondCash;
        PlayerStats.level = 6;
        // Only the player stats are written again here; the rest of the second save comes from the
        // first.
        SaveManager.SavePlayerStats();
        Assert.True(SaveManager.SaveAllGameData());
    }

    private static byte[] Damage(byte[] saved, string damage, int parameter)
    {
        switch (damage)
        {
            case "empty":
                return [];
            case "not json":
                return Encoding.UTF8.GetBytes("this is not a save file");
            case "binary":
                return [0x00, 0xFF, 0xFE, 0x7B, 0x22, 0x00, 0x80];
            case "truncated":
                // A positive number keeps that many bytes from the start; a negative one cuts from
                // the end, so -2 drops the last two.
                return saved[..(parameter > 0 ? parameter : saved.Length + parameter)];
            default:
                var random = new Random(parameter);
                // Flips one to eight bits in a copy, so the caller's array stays intact for
                // comparison. The same bit can be drawn twice and cancel out.
                byte[] flipped = (byte[])saved.Clone();
                int flips = 1 + random.Next(8);
                for (int i = 0; i < flips; i++)
                {
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                }

                return flipped;
        }
    }
}
