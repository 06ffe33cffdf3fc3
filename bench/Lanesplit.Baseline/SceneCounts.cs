/*
 * Turns the command line into the scene's counts and the run's settings: Parse starts from
 * defaults, overwrites them from name and value pairs, then limits the counts so that the scene
 * can be built from them.
 */
using System.Globalization;

namespace Lanesplit.Baseline;

/// <summary>
/// What one frame of the scene holds; with <c>pictureDraws</c> above 0, also a second small view drawn into an
/// image every <c>pictureEvery</c> frames and shown in the main one, as the game's mirrors are.
/// </summary>
internal sealed record SceneCounts(int draws, int triangles, int lamps, int glossy, int particles, int pictureDraws = 0, int pictureEvery = 2, int textured = 0)
{
    public static SceneCounts Parse(string[] args, out string? report, out int frames, out int width, out int height, out string? screenshot)
    {
        screenshot = null;
        int draws = 60, triangles = 20000, lamps = 4, glossy = 1, particles = 400, pictureDraws = 0, pictureEvery = 2, textured = 0;
        report = null;
        frames = 600;
        width = 1280;
        height = 720;
        // Arguments are read two at a time, so a last name without a value is ignored.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            string v = args[i + 1];
            switch (args[i])
            {
                case "--draws": draws = Int(v); break;
                case "--triangles": triangles = Int(v); break;
                case "--lamps": lamps = Int(v); break;
                case "--glossy": glossy = Int(v); break;
                case "--particles": particles = Int(v); break;
                case "--frames": frames = Int(v); break;
                case "--picture-draws": pictureDraws = Int(v); break;
                case "--picture-every": pictureEvery = Int(v); break;
                case "--textured": textured = Int(v); break;
                case "--size":
                    // Expects width, a small x, then height, as in 1280x720.
                    var parts = v.Split('x');
                    width = Int(parts[0]);
                    height = Int(parts[1]);
                    break;
                case "--report": report = v; break;
                case "--screenshot": screenshot = v; break;
                default: throw new ArgumentException("unknown option " + args[i]);
            }
        }

        // The limits use draws as given, before it is raised to 3: with 2 draws and 1 triangle the
        // result is 3 draws and 4 triangles. pictureEvery stays at least 1 because Draw divides by
        // it.
        return new SceneCounts(Math.Max(3, draws), Math.Max(draws * 2, triangles), Math.Clamp(lamps, 0, 64), Math.Clamp(glossy, 0, draws), Math.Max(0, particles), Math.Clamp(pictureDraws, 0, draws), Math.Max(1, pictureEvery), Math.Clamp(textured, 0, draws));
    }

    /// <summary>
    /// Throws on text that is not a whole number or does not fit an int.
    /// </summary>
    private static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
}
