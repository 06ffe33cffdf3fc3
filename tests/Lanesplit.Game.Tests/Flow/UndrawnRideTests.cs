/*
 * Rides the same bot run twice, once with the app marked as drawn and once not, and compares the
 * two results as text. Ride boots a fresh context from the shared options, runs it for 75
 * simulated seconds and returns the run's report as JSON, with the bike's position and speed
 * added. Work skipped in the undrawn run must therefore not touch anything the ride depends on,
 * such as the order of random draws.
 */
using System.Text;
using System.Text.Json;
using Lanesplit.Game.Content;
using Lanesplit.Game.Launch;
using Lanesplit.Game.Run;
using Lanesplit.Game.Tests.Core;

namespace Lanesplit.Game.Tests.Flow;

/// <summary>
/// A run nobody sees skips the work only the picture shows (UI layout, HUD text, poses, camera shake, the flare):
/// the same seeded bot ride must end in the same state either way, down to every value of the run's report.
/// </summary>
[Collection("GameState")]
public sealed class UndrawnRideTests
{
    [Theory]
    [InlineData("Endless", "City", "Night", "TwoWay", 0)]
    [InlineData("TimeTrial", "Desert", "Evening", "TwoWay", 5)]
    [InlineData("Career", "Highway", "Noon", "OneWay", 2)]
    [InlineData("Relax", "Winter", "Night", "OneWay", 1)]
    public void A_seeded_ride_ends_the_same_whether_or_not_it_is_drawn(string mode, string location, string time, string traffic, int bike)
    {
        var options = new GameBootOptions { RunMode = mode, Location = location, TimeOfDay = time, Traffic = traffic, Bike = bike, Bot = true };

        string drawn = Ride(options, drawn: true);
        string undrawn = Ride(options, drawn: false);

        using (var doc = JsonDocument.Parse(drawn))
        {
            // Two rides that never left the start would also be equal, so the distance is checked
            // first.
            Assert.True(doc.RootElement.GetProperty("distanceInMeters").GetDouble() > 100, "the bot did not ride: " + drawn);
        }

        Assert.Equal(drawn, undrawn);
    }

    private static string Ride(GameBootOptions options, bool drawn)
    {
        using var context = new GameTestContext();
        var runtime = context.Runtime;
        runtime.App.contentPath = ContentPaths.FindAbove(AppContext.BaseDirectory) ?? string.Empty;
        // Set before Configure, so the boot itself already runs in the chosen way.
        runtime.App.isDrawn = drawn;
        GameBoot.Configure(runtime, options);
        context.Host.RunSeconds(75);

        using var stream = new MemoryStream();
        // The inner block disposes the writer before the stream is read; until then part of the
        // JSON may still sit in its buffer.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            GameBoot.WriteReport(runtime, writer);
            var bike = GameManager.Instance?.motorMover;
            if (bike != null)
            {
                var p = bike.transform.position;
                // The R format keeps enough digits to give back the exact float, so even the
                // smallest drift between the rides changes the text.
                writer.WriteString("bike", FormattableString.Invariant($"{p.X:R} {p.Y:R} {p.Z:R} {bike.GetSpeedKmh():R}"));
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
