using Lanesplit.Game.Core;

namespace Lanesplit.Game.Tests.Architecture;

/// <summary>
/// The folders of the game point one way, as docs/ARCHITECTURE.md draws them: read from the compiled code, a folder
/// uses only the folders its row allows, apart from the known exceptions listed here and in the note.
/// </summary>
public sealed class LayerTests
{
    private static readonly Type[] GameTypes = typeof(GameStateManager).Assembly.GetTypes();

    /// <summary>Each folder and the folders it may use (the table of docs/ARCHITECTURE.md).</summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Core"] = [],
        ["Content"] = ["Core"],
        ["Localization"] = ["Core", "Content"],
        ["Ui"] = ["Core", "Localization"],
        ["Services"] = ["Core", "Localization", "Ui"],
        ["Scenery"] = ["Core"],
        ["Audio"] = ["Core", "Bike", "World"],
        ["Settings"] = ["Core", "Localization", "Ui", "Audio"],
        ["Save"] = ["Core", "Localization", "Audio"],
        ["Bike"] = ["Core", "Content", "Localization", "Effects", "Scenery"],
        ["Effects"] = ["Core", "Bike", "World", "Scenery"],
        ["World"] = ["Core", "Content", "Bike", "Scenery"],
        ["Missions"] = ["Core", "Content", "Localization", "Bike", "Save"],
        ["Rules"] = ["Core", "Bike", "Save"],
        ["Run"] = ["Core", "Audio", "Bike", "World", "Save"],
        ["Dialogs"] = ["Core", "Localization", "Ui", "Services", "Audio", "Run"],
        ["Hud"] = ["Core", "Localization", "Ui", "Services", "Audio", "Settings", "Bike", "Effects", "World", "Save", "Rules", "Run", "Dialogs"],
        ["Bot"] = ["Core", "Bike", "World", "Run", "Hud"],
        ["Menu"] = ["Core", "Content", "Localization", "Ui", "Services", "Scenery", "Audio", "Settings", "Bike", "Effects", "World", "Missions", "Save", "Rules", "Run", "Dialogs", "Hud"],
    };

    /// <summary>Uses that still reach up, waiting to be untangled (each named in docs/ARCHITECTURE.md).</summary>
    private static readonly string[] KnownExceptions = [];

    public static TheoryData<string> Folders() => [.. Allowed.Keys];

    [Theory]
    [MemberData(nameof(Folders))]
    public void A_folder_uses_only_the_folders_below_it(string folder)
    {
        var breaches = UsesAbove(folder).Where(use => !KnownExceptions.Contains(use)).ToList();

        Assert.True(breaches.Count == 0, "uses the table does not allow:\n" + string.Join("\n", breaches));
    }

    [Fact]
    public void Every_known_exception_is_still_there_so_the_note_stays_true()
    {
        var all = Allowed.Keys.SelectMany(UsesAbove).ToHashSet();

        var gone = KnownExceptions.Where(e => !all.Contains(e)).ToList();

        Assert.True(gone.Count == 0, "untangled, so off the list and out of the note:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void Every_folder_of_the_game_has_a_row_but_the_top_one()
    {
        var folders = GameTypes.Select(Folder).Where(f => f != null).Distinct();

        Assert.Equal(["Launch"], folders.Where(f => !Allowed.ContainsKey(f!)));
    }

    /// <summary>"Bike.Parts.MotorCrash -> Run" for each top-level type of the folder and each folder it may not use.</summary>
    private static IEnumerable<string> UsesAbove(string folder)
    {
        var uses = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in GameTypes.Where(t => Folder(t) == folder && t.DeclaringType == null))
        {
            foreach (var used in CompiledReferences.Of(type))
            {
                if (Folder(used) is { } usedFolder && usedFolder != folder && !Allowed[folder].Contains(usedFolder))
                {
                    uses.Add(type.FullName!["Lanesplit.Game.".Length..] + " -> " + usedFolder);
                }
            }
        }

        return uses;
    }

    /// <summary>"Save" for Lanesplit.Game.Save.Layout.SavedEntry; null outside the game.</summary>
    private static string? Folder(Type type)
    {
        string? ns = type.Namespace;
        const string Prefix = "Lanesplit.Game.";
        if (ns == null || !ns.StartsWith(Prefix, StringComparison.Ordinal))
        {
            return null;
        }

        int dot = ns.IndexOf('.', Prefix.Length);
        return dot < 0 ? ns[Prefix.Length..] : ns[Prefix.Length..dot];
    }
}
