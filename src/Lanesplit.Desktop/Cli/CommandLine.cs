/*
 * Parses the argument list in one pass, then checks the options against each other. TryParse
 * splits each argument into a name and perhaps a value, refuses repeats, and sends flags to
 * ApplyFlag and valued options to TryApplyValue, both of which build a changed copy of the options
 * record. CheckCombinations runs last, when the order of the arguments no longer matters. The
 * first problem found ends the parse with its message. A new option has to be added to IsFlag or
 * IsValued and to the matching switch, as well as to the usage text.
 */
using System.Globalization;

namespace Lanesplit.Desktop.Cli;

/// <summary>
/// Turns the arguments into <see cref="LaunchOptions"/>. Options take their value as the next argument or after '='
/// (<c>--seed 7</c>, <c>--seed=7</c>). Anything unknown, repeated or malformed gives one message naming the option.
/// </summary>
public static class CommandLine
{
    public const string Usage = """
        usage: Lanesplit [options]
          --data-dir DIR        where preferences, log and analytics live
          --seed N              seed of the game's random streams
          --windowed WxH        window size (default 1280x720)
          --fullscreen          fill the screen
          --headless            no window and no sound; run as fast as possible
          --frames N            stop after N frames
          --seconds S           stop after S seconds of game time (headless default: 10)
          --screenshot PATH     save the last frame as a PNG
          --report PATH         write a JSON summary at exit
          --record-audio PATH   write everything the mixer plays to a WAV file
          --scene NAME          start in this scene
          --run MODE --location L --time T --traffic D --bike I
                                go straight into a run
          --bot                 let the autopilot ride
          --weather NAME        the run's weather, by its name in content/weather.json
          --quality Q           draw the run at High, Medium or Low (not saved)
          --no-mirrors          the run's mirrors show no view behind
          --bench SECONDS       ride with the bot, then print frame times
          --sandbox-store       purchases complete at once (testing)
          --garage              start in the menu with the garage open
          --menu-page PAGE      start in the menu on a page: home, modes, road, profile or career
          --render-scale F      3D resolution as a fraction of the window, 0.5..1
          --help                this text
        """;

    /// <summary>
    /// Options that are refused without --run. The order here decides which one the message names:
    /// "--bike 2 --time Noon" without --run complains about --time.
    /// </summary>
    private static readonly string[] RunOnlyOptions = ["--location", "--time", "--traffic", "--bike", "--weather", "--quality", "--no-mirrors"];

    /// <summary>
    /// On success the error is empty. On failure the options hold whatever was applied before the
    /// problem, so a caller should use them only when this returns true.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        ArgumentNullException.ThrowIfNull(args);
        options = new LaunchOptions();
        error = string.Empty;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        bool windowedGiven = false;

        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string name = arg;
            string? inlineValue = null;
            int eq = arg.IndexOf('=', StringComparison.Ordinal);
            // Only the first '=' splits, so "--report=a=b.json" keeps "a=b.json" as its value. At
            // least one character must stand between "--" and '=': "--=x" stays whole and ends as
            // an unknown option, as does "-h=1" with its single dash.
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                inlineValue = arg[(eq + 1)..];
            }

            if (!name.StartsWith('-'))
            {
                error = $"unexpected argument '{arg}'";
                return false;
            }

            // Both spellings of help share one key, so "-h --help" counts as a repeat. The set
            // holds names without their values, and CheckCombinations looks options up in it
            // later.
            if (!seen.Add(name == "-h" ? "--help" : name))
            {
                error = $"{name} is given twice";
                return false;
            }

            if (IsFlag(name))
            {
                // Tests for null and not for empty text, so "--bot=" is refused as well as
                // "--bot=1".
                if (inlineValue != null)
                {
                    error = $"{name} takes no value";
                    return false;
                }

                options = ApplyFlag(options, name);
                continue;
            }

            if (!IsValued(name))
            {
                error = $"unknown option '{name}'";
                return false;
            }

            string? value = inlineValue;
            // Null means there was no '='. "--seed=" gives an empty string instead, which must not
            // swallow the next argument; TryApplyValue refuses it.
            if (value == null)
            {
                if (i + 1 >= args.Count)
                {
                    error = $"{name} needs a value";
                    return false;
                }

                // "--data-dir --headless" forgot the folder: taking the next option as the value would start the game
                // on a folder named after it, with an empty save. A value that starts with "--" goes after '='.
                if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    error = $"{name} needs a value (got the option {args[i + 1]}; write {name}=VALUE for a value that starts with --)";
                    return false;
                }

                // Moves the index past the value so that the loop does not read it as an option. A
                // single dash is let through, so "--seed -5" works.
                value = args[++i];
            }

            if (!TryApplyValue(ref options, name, value, out error))
            {
                return false;
            }

            // Kept apart from the width and height, because "--windowed 1280x720" asks for the
            // default size and the numbers alone would not show that it was given.
            windowedGiven |= name == "--windowed";
        }

        return CheckCombinations(options, seen, windowedGiven, out error);
    }

    /// <summary>
    /// A name listed here without its own arm in ApplyFlag would fall into the last arm and show
    /// the help.
    /// </summary>
    private static bool IsFlag(string name) => name is "--fullscreen" or "--headless" or "--bot" or "--sandbox-store" or "--garage" or "--no-mirrors" or "--help" or "-h";

    /// <summary>
    /// A name listed here without its own case in TryApplyValue would fall into the default case
    /// and be read as a window size.
    /// </summary>
    private static bool IsValued(string name) => name is "--data-dir" or "--seed" or "--windowed" or "--frames" or "--seconds"
        or "--screenshot" or "--report" or "--record-audio" or "--scene" or "--run" or "--location" or "--time" or "--traffic" or "--bike"
        or "--bench" or "--render-scale" or "--weather" or "--quality" or "--menu-page";

    private static LaunchOptions ApplyFlag(LaunchOptions o, string name) => name switch
    {
        "--fullscreen" => o with { Fullscreen = true },
        "--headless" => o with { Headless = true },
        "--bot" => o with { Bot = true },
        "--sandbox-store" => o with { SandboxStore = true },
        "--garage" => o with { OpenGarage = true },
        "--no-mirrors" => o with { NoMirrors = true },
        _ => o with { ShowHelp = true },
    };

    /// <summary>
    /// Replaces the caller's options with a changed copy when the value is good, and leaves them
    /// untouched when it is refused.
    /// </summary>
    private static bool TryApplyValue(ref LaunchOptions o, string name, string value, out string error)
    {
        error = string.Empty;
        // Catches both "--seed=" and a separate empty argument, so the cases below can count on at
        // least one character.
        if (value.Length == 0)
        {
            error = $"{name} needs a value";
            return false;
        }

        switch (name)
        {
            case "--data-dir":
                o = o with { DataDir = value };
                return true;
            case "--screenshot":
                o = o with { ScreenshotPath = value };
                return true;
            case "--report":
                o = o with { ReportPath = value };
                return true;
            case "--record-audio":
                o = o with { RecordAudioPath = value };
                return true;
            // Any name is accepted at this point; CheckCombinations later compares it with
            // "menuScene", case included.
            case "--scene":
                o = o with { Scene = value };
                return true;
            case "--run":
                if (!IsName<Lanesplit.Game.Core.GameMode>(value))
                {
                    return Bad(name, value, NamesOf<Lanesplit.Game.Core.GameMode>(), out error);
                }

                // The text is stored as typed, not as the member's own spelling, so its case can
                // differ from the enumeration's. The same holds for the location, time, traffic
                // and quality.
                o = o with { RunMode = value };
                return true;
            case "--location":
                if (!IsName<Lanesplit.Game.Core.Location>(value))
                {
                    return Bad(name, value, NamesOf<Lanesplit.Game.Core.Location>(), out error);
                }

                o = o with { Location = value };
                return true;
            case "--time":
                if (!IsName<Lanesplit.Game.Core.TimeOfDay>(value))
                {
                    return Bad(name, value, NamesOf<Lanesplit.Game.Core.TimeOfDay>(), out error);
                }

                o = o with { Time = value };
                return true;
            case "--traffic":
                if (!IsName<Lanesplit.Game.Core.DifficultyMode>(value))
                {
                    return Bad(name, value, NamesOf<Lanesplit.Game.Core.DifficultyMode>(), out error);
                }

                o = o with { Traffic = value };
                return true;
            // The name is not checked here, unlike the enumeration options, because the weathers
            // are named in a content file.
            case "--weather":
                o = o with { Weather = value };
                return true;
            case "--menu-page":
                if (!Lanesplit.Game.Menu.MenuStartPage.IsName(value))
                {
                    return Bad(name, value, "one of " + string.Join(", ", Lanesplit.Game.Menu.MenuStartPage.Names), out error);
                }

                o = o with { MenuPage = value };
                return true;
            case "--quality":
                if (!IsName<Lanesplit.Game.Core.GraphicsQuality>(value))
                {
                    return Bad(name, value, NamesOf<Lanesplit.Game.Core.GraphicsQuality>(), out error);
                }

                o = o with { Quality = value };
                return true;
            case "--seed":
                // This style allows a sign, so negative seeds pass; a number outside the int range
                // fails like any other bad text.
                if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int seed))
                {
                    return Bad(name, value, "a whole number", out error);
                }

                o = o with { Seed = seed };
                return true;
            case "--frames":
                // NumberStyles.None takes digits alone, so "+5" and "-5" fail in the parse, and
                // the second test is there for 0.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int frames) || frames <= 0)
                {
                    return Bad(name, value, "a whole number above 0", out error);
                }

                o = o with { Frames = frames };
                return true;
            case "--bike":
                // Digits alone rule out negative numbers while 0 stays valid. The upper end of the
                // catalogue is not checked here.
                if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int bike))
                {
                    return Bad(name, value, "a catalogue index (0 or more)", out error);
                }

                o = o with { Bike = bike };
                return true;
            case "--seconds":
                if (!TryPositiveSeconds(value, out double seconds))
                {
                    return Bad(name, value, "a number of seconds above 0", out error);
                }

                o = o with { Seconds = seconds };
                return true;
            case "--bench":
                if (!TryPositiveSeconds(value, out double bench))
                {
                    return Bad(name, value, "a number of seconds above 0", out error);
                }

                o = o with { BenchSeconds = bench };
                return true;
            case "--render-scale":
                // The range is written as a negated "inside" test so that NaN, which parses as a
                // float, is refused: both comparisons are false for it, and "below 0.5 or above 1"
                // would let it through.
                if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float scale) || !(scale >= 0.5f && scale <= 1f))
                {
                    return Bad(name, value, "a number from 0.5 to 1", out error);
                }

                o = o with { RenderScale = scale };
                return true;
            // Only --windowed gets here, since IsValued has already turned away names without a
            // case.
            default:
                if (!TryParseSize(value, out int w, out int h))
                {
                    return Bad(name, value, "a size such as 1280x720", out error);
                }

                o = o with { WindowWidth = w, WindowHeight = h };
                return true;
        }
    }

    /// <summary>
    /// Reports the first conflict in the order of the tests, even when there are several, and
    /// succeeds when no test has set a message.
    /// </summary>
    private static bool CheckCombinations(LaunchOptions o, HashSet<string> seen, bool windowedGiven, out string error)
    {
        error = string.Empty;
        if (windowedGiven && o.Fullscreen)
        {
            error = "--windowed and --fullscreen cannot be combined";
        }
        else if (o.Frames != null && o.Seconds != null)
        {
            error = "give --frames or --seconds, not both";
        }
        else if (o.Headless && o.BenchSeconds != null)
        {
            error = "--bench measures the window and cannot run --headless";
        }
        else if (o.Headless && o.ScreenshotPath != null)
        {
            error = "--screenshot needs a window and cannot run --headless";
        }
        else if (o.Scene != null && o.RunMode != null)
        {
            error = "give --scene or --run, not both";
        }
        else if (o.OpenGarage && (o.RunMode != null || (o.Scene != null && o.Scene != "menuScene")))
        {
            // "--scene menuScene" together with --garage is allowed, as both lead to the menu.
            error = "--garage opens the menu's garage and cannot be combined with --run or another scene";
        }
        else if (o.MenuPage != null && (o.OpenGarage || o.RunMode != null || (o.Scene != null && o.Scene != "menuScene")))
        {
            error = "--menu-page opens a page of the menu and cannot be combined with --garage, --run or another scene";
        }
        else if (o.RunMode == null)
        {
            foreach (string runOption in RunOnlyOptions)
            {
                // Looks at the names given rather than at the option values, so one test covers
                // flags and valued options alike.
                if (seen.Contains(runOption))
                {
                    error = $"{runOption} needs --run";
                    break;
                }
            }
        }

        return error.Length == 0;
    }

    /// <summary>An enumeration member's name (any case); numbers are refused, they could name no member.</summary>
    private static bool IsName<T>(string value) where T : struct, Enum
    {
        // Compares with the names directly because Enum.TryParse would also accept numbers and
        // comma-separated lists.
        var names = Enum.GetNames<T>();
        for (int i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], value, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static string NamesOf<T>() where T : struct, Enum => "one of " + string.Join(", ", Enum.GetNames<T>());

    /// <summary>
    /// "NaN" and "Infinity" parse as doubles, and a huge number such as "1e999" becomes infinity,
    /// so the finite test is needed besides the sign. "0.5" and "1e2" pass, but "1,5" does not, as
    /// this style has no group separators.
    /// </summary>
    private static bool TryPositiveSeconds(string value, out double seconds)
        => double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out seconds) && double.IsFinite(seconds) && seconds > 0;

    private static bool TryParseSize(string value, out int width, out int height)
    {
        width = height = 0;
        // For "1280x720" the index is 4, leaving "1280" and "720". A missing x gives -1 and a
        // leading one gives 0, both refused. "1280x" fails on its empty second half, and
        // "800x600x2" fails because "600x2" is not all digits. Each side must lie in 64 to 16384,
        // ends included.
        int x = value.IndexOfAny(['x', 'X']);
        return x > 0
            && int.TryParse(value.AsSpan(0, x), NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(value.AsSpan(x + 1), NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 64 and <= 16384 && height is >= 64 and <= 16384;
    }

    /// <summary>
    /// Returns false in every case, so a caller can set the message and fail in one statement. A
    /// bad seed reads: --seed 'abc' is not a whole number.
    /// </summary>
    private static bool Bad(string name, string value, string expected, out string error)
    {
        error = $"{name} '{value}' is not {expected}";
        return false;
    }
}
