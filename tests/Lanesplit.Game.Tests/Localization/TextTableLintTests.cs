/*
 * Runs the checks of TextTableLint on the real tables and screens, and on small made-up tables and
 * labels that show the checks do report problems. The table tests load a language from the content
 * folder and hold it against English. The fit test builds a screen through BuiltScreen, then for
 * each language switches, shows the screen again and measures what ShownLabels gathers. The chosen
 * language is static state, so the class belongs to the GameState collection, whose tests xUnit
 * does not run side by side.
 */
using Lanesplit.Engine.Core;
using Lanesplit.Engine.UI;
using Lanesplit.Game.Content;
using Lanesplit.Game.Core;
using Lanesplit.Game.Localization;
using Lanesplit.Game.Menu;
using Lanesplit.Game.Tests.Hud;
using Lanesplit.Game.Tests.Menu;

namespace Lanesplit.Game.Tests.Localization;

/// <summary>
/// The content linter of the text tables: every language has every key, the same placeholders as English, and every
/// text fits the label it is shown on at the label's font size, in every language, on the screens as they are built.
/// </summary>
[Collection("GameState")]
public sealed class TextTableLintTests
{
    private static readonly string ContentFolder = ContentPaths.FindAbove(AppContext.BaseDirectory)
        ?? throw new InvalidOperationException("No content folder above " + AppContext.BaseDirectory);

    /// <summary>
    /// The font files are read at the first width asked for and then shared by the tests, so the
    /// tests that only compare tables never open them.
    /// </summary>
    private static readonly Lazy<TextWidths> Widths = new(() => new TextWidths(Path.Combine(ContentFolder, "fonts")));

    /// <summary>
    /// The codes come from Languages itself, so a language added there gets its own test cases
    /// without a change here. English is among them and is compared with itself.
    /// </summary>
    public static TheoryData<string> LanguageCodes
    {
        get
        {
            var data = new TheoryData<string>();
            for (int i = 0; i < Languages.Count; i++)
            {
                data.Add(Languages.CodeAt(i));
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void Every_table_has_exactly_the_keys_of_the_english_one(string code)
    {
        var problems = TextTableLint.KeyProblems(English(), LanguageTable.Load(ContentFolder, code));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(LanguageCodes))]
    public void Every_text_has_the_placeholders_of_its_english_text(string code)
    {
        var problems = TextTableLint.PlaceholderProblems(English(), LanguageTable.Load(ContentFolder, code));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("logo")]
    [InlineData("hud Career")]
    [InlineData("hud Relax")]
    [InlineData("hud TimeTrial")]
    public void Every_text_fits_its_label_in_every_language(string screen)
    {
        using var built = new BuiltScreen(screen);
        var problems = new List<string>();
        // Labels without a key hold made texts and are passed over. This runs once, before the
        // switches, because a key unknown to English is a fault of the screen and not of one
        // language.
        foreach (var label in ShownLabels(built.Runtime))
        {
            if (LanguageHelper.KeyOf(label) is { } key && !English().Contains(key))
            {
                problems.Add($"'{key}' on {label.name} is not in the English table");
            }
        }

        for (int i = 0; i < Languages.Count; i++)
        {
            // Bound labels follow the switch at once; texts a screen makes itself (numbers, filled-in messages,
            // values) are made again as the screen shows again, so every label is measured as the player sees it.
            Assert.True(LanguageHelper.SetLanguage(Languages.NameAt(i)));
            built.ShowAgain();
            var labels = ShownLabels(built.Runtime);
            // Guards the measuring itself: if the made texts were no longer gathered, the width
            // check would quietly cover bound labels alone and still pass.
            Assert.Contains(labels, l => !LanguageHelper.IsBound(l));
            problems.AddRange(TextTableLint.WidthProblems(labels, Widths.Value, Languages.CodeAt(i)));
        }

        // Problems are collected over all the languages before this assert, so one failed run
        // lists them together.
        Assert.True(problems.Count == 0, problems.Count + " problems:\n" + string.Join("\n", problems));
    }

    [Fact]
    public void A_missing_or_left_over_key_is_reported()
    {
        var english = LanguageTable.From("en", new Dictionary<string, string> { ["Go"] = "GO", ["Quit"] = "QUIT" });
        var german = LanguageTable.From("de", new Dictionary<string, string> { ["Go"] = "LOS", ["Old"] = "ALT" });

        var problems = TextTableLint.KeyProblems(english, german);

        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, p => p.Contains("'Quit' is missing", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.Contains("'Old' is not in the English table", StringComparison.Ordinal));
    }

    /// <summary>
    /// Placeholders are compared as sets, so order and repeats do not count. "%2 in %2 s" lacks
    /// only %1 and gives 1, "(%3)" is one extra, and "nothing" lacks both %1 and %2 and gives 2.
    /// </summary>
    [Theory]
    [InlineData("%2 in %1 s", 0)]
    [InlineData("in %1 s", 1)]
    [InlineData("%2 in %1 s (%3)", 1)]
    [InlineData("%2 in %2 s", 1)]
    [InlineData("nothing", 2)]
    public void A_placeholder_missing_or_extra_is_reported(string text, int expectedProblems)
    {
        var english = LanguageTable.From("en", new Dictionary<string, string> { ["Y_Overtakes_in_X_Secs"] = "%2 OVERTAKES IN %1 SECS" });
        var table = LanguageTable.From("xx", new Dictionary<string, string> { ["Y_Overtakes_in_X_Secs"] = text });

        Assert.Equal(expectedProblems, TextTableLint.PlaceholderProblems(english, table).Count);
    }

    /// <summary>
    /// A character that no font has would be a problem too, so the 0 expected for the short
    /// Japanese text also shows that the fonts cover it.
    /// </summary>
    [Theory]
    [InlineData("OK", 100f, 0)]
    [InlineData("A MUCH LONGER CAPTION THAN THE BUTTON", 100f, 1)]
    [InlineData("短い", 60f, 0)]
    [InlineData("とても長い日本語のテキストです", 60f, 1)]
    public void A_text_wider_than_its_label_is_reported(string text, float labelWidth, int expectedProblems)
    {
        var label = new Label("Caption", text) { size = new System.Numerics.Vector2(labelWidth, 30f), fontSize = 24f };

        Assert.Equal(expectedProblems, TextTableLint.WidthProblems([label], Widths.Value, "ja").Count);
    }

    [Fact]
    public void Wider_letters_measure_wider_and_a_bigger_size_scales_the_width()
    {
        float narrow = Widths.Value.Width("iiii", 24f, "en", out _);
        float wide = Widths.Value.Width("WWWW", 24f, "en", out _);
        float big = Widths.Value.Width("WWWW", 48f, "en", out int missing);

        Assert.True(wide > narrow * 2f, $"{wide} vs {narrow}");
        // The summed advances are multiplied by the font size, so going from 24 to 48 must double
        // the width; the tolerance leaves room for float rounding.
        Assert.Equal(wide * 2f, big, 0.01f);
        Assert.Equal(0, missing);
    }

    /// <summary>
    /// Index 0 of Languages must stay English, as the other tables are judged against it.
    /// </summary>
    private static LanguageTable English() => LanguageTable.Load(ContentFolder, Languages.CodeAt(0));

    /// <summary>One screen built headless: the HUD of a ride of a mode, or a scene booted with every menu panel opened once.</summary>
    private sealed class BuiltScreen : IDisposable
    {
        /// <summary>
        /// Exactly one of these two is set, by the constructor: the run for a "hud ..." screen, the
        /// rig for the menu and the logo. ShowAgain and Dispose rely on that.
        /// </summary>
        private readonly SetupHudRun? _run;
        private readonly MenuRig? _rig;

        public BuiltScreen(string screen)
        {
            if (screen.StartsWith("hud ", StringComparison.Ordinal))
            {
                // What follows the four characters of "hud " is the mode, so "hud Career" starts a
                // run of "Career".
                _run = new SetupHudRun(screen[4..]);
                Runtime = _run.Context.Runtime;
                return;
            }

            _rig = new MenuRig();
            _rig.Boot(screen == "logo" ? SceneNames.logoScene : SceneNames.menuScene);
            Runtime = _rig.Rt;
            if (screen == "menu" && MenuManager.Instance is { } menu)
            {
                OpenEveryPanel(menu);
            }
        }

        public Runtime Runtime { get; }

        /// <summary>Every panel of the menu opened once more, or a frame of the ride, so that made texts are made in the current language.</summary>
        public void ShowAgain()
        {
            // A HUD run skips this and only gets the frame below, as does a scene without a menu
            // manager.
            if (_rig != null && MenuManager.Instance is { } menu)
            {
                OpenEveryPanel(menu);
            }

            (_run?.Context.Host ?? _rig!.Host).RunFrames(1);
        }

        private void OpenEveryPanel(MenuManager menu)
        {
            // Reflection finds the ids, so a panel id added to MenuPanelIds is opened and measured
            // too. GetValue(null) works on static and constant fields; values that are not strings
            // are skipped.
            foreach (var field in typeof(MenuPanelIds).GetFields())
            {
                if (field.GetValue(null) is string id)
                {
                    menu.OpenPanel(id, id);
                    _rig!.Host.RunFrames(1);
                }
            }
        }

        public void Dispose()
        {
            _run?.Dispose();
            _rig?.Dispose();
        }
    }

    /// <summary>Every label of a fixed width on the runtime's canvases, whether it follows the language or shows a made text.</summary>
    private static List<Label> ShownLabels(Runtime runtime)
    {
        var canvases = new List<Canvas>();
        // Inactive objects are included, so texts that are hidden at this moment are measured as
        // well.
        runtime.FindObjectsOfType(canvases, includeInactive: true);
        var labels = new List<Label>();
        foreach (var canvas in canvases)
        {
            Collect(canvas.root, labels);
        }

        return labels;
    }

    private static void Collect(Widget widget, List<Label> labels)
    {
        // A label of zero width has no limit to overflow, and an empty text has nothing to
        // measure. Visibility is not asked, and the children are walked even when the widget
        // itself is not taken.
        if (widget is Label label && label.size.X > 0f && label.text.Length > 0)
        {
            labels.Add(label);
        }

        for (int i = 0; i < widget.childCount; i++)
        {
            Collect(widget.GetChild(i), labels);
        }
    }
}
