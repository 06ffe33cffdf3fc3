/*
 * Checks the police content from two ends. The shipped data is installed through PoliceRig, and
 * the resulting prefabs and scene are inspected for the parts the chase relies on. The parser is
 * tested apart from any scene, on the small JSON text in Valid, first whole and then with one
 * piece of text replaced per case.
 */
using System.Text;
using Lanesplit.Engine.Physics;
using Lanesplit.Game.Content;
using Lanesplit.Game.World.Police;

namespace Lanesplit.Game.Tests.World.Police;

[Collection("GameState")]
public sealed class PoliceContentTests
{
    /// <summary>
    /// The broken cases find their place in this text by exact match, spaces included, so a change
    /// of layout or value here has to be repeated in their rows.
    /// </summary>
    private const string Valid = """
        {
          "distancePolice": 8000,
          "timeBlink": 0.2,
          "cars": [
            { "name": "Cruiser", "style": "Sedan", "paint": "#FFFFFF", "halfWidth": 0.9, "frontLength": 2.3, "height": 1.4, "wheelRadius": 0.3, "axles": [-1.4, 1.4] },
            { "name": "Wagon", "style": "Estate", "paint": "#223344", "halfWidth": 0.9, "frontLength": 2.4, "height": 1.5, "wheelRadius": 0.3, "axles": [-1.5, 1.5] }
          ],
          "officer": { "height": 1.8, "uniform": "#1F2A4A", "mass": 80, "standAhead": 0.7, "standOut": 0.9 },
          "moneyCar": { "name": "Money", "style": "Hatchback", "paint": "#2E9E4F", "halfWidth": 0.86, "frontLength": 1.95, "height": 1.45, "wheelRadius": 0.3, "axles": [-1.25, 1.28] },
          "cash": { "radius": 0.9, "coinDiameter": 0.8, "colour": "#F2C230" }
        }
        """;

    [Fact]
    public void The_shipped_police_content_loads_and_every_car_is_a_roadblock_with_lights_and_an_officer()
    {
        using var rig = new PoliceRig(timers: false);
        var content = rig.Assets.content.file;

        Assert.True(content.cars.Count >= 2);
        Assert.Equal(content.cars.Count, rig.Main.policeCarPrefabs.Count);
        Assert.NotNull(rig.Main.moneyController);
        Assert.Equal(content.distancePolice, rig.Scene.distancePolice);
        foreach (var prefab in rig.Main.policeCarPrefabs)
        {
            var car = rig.Runtime.Instantiate(prefab);
            Assert.Equal(AICarPoliceController.PoliceCarTag, car.tag);
            Assert.NotNull(car.GetComponent<BoxCollider>());
            var controller = car.GetComponent<AICarPoliceController>()!;
            Assert.NotNull(controller.transPoliceLeft);
            Assert.NotNull(controller.transPoliceRight);
            Assert.Equal(ActivePoliceRacdon.OfficerTag, controller.policeTrans!.gameObject.tag);
            var lights = car.GetComponent<PoliceLightControl>()!;
            Assert.NotNull(lights.redLight);
            Assert.NotNull(lights.blueLight);
            Assert.Equal(content.timeBlink, lights.timeBlink);
        }
    }

    [Fact]
    public void A_police_run_scene_gets_the_rag_doll_and_other_runs_do_not()
    {
        // This rig is disposed before the next one is built, since both set the same static game
        // mode.
        using (var relax = new PoliceRig(timers: false))
        {
            Assert.NotNull(relax.Scene.ragdoll);
            Assert.Same(relax.Scene.ragdoll, relax.Manager.police.policeRagdoll);
        }

        using var trial = new PoliceRig(Lanesplit.Game.Core.GameMode.TimeTrial, timers: false);
        Assert.Null(trial.Scene.ragdoll);
        // The money car is there in a time trial, so the missing rag doll comes from the mode and
        // not from an empty scene.
        Assert.NotNull(trial.Manager.police.moneyCar);
    }

    [Fact]
    public void Valid_content_parses()
    {
        var content = PoliceContent.Parse("police.json", Encoding.UTF8.GetBytes(Valid));

        Assert.Equal(8000f, content.distancePolice);
        Assert.Equal(2, content.file.cars.Count);
    }

    /// <summary>
    /// A wrong value is reported by its path, an unknown or missing key by its name. The second row
    /// renames the second car but expects the error at the first, whose name Cruiser is the
    /// beginning of Cruiser2.
    /// </summary>
    [Theory]
    [InlineData("\"timeBlink\": 0.2,", "\"timeBlink\": 0.2, \"sirenVolume\": 1,", "sirenVolume")]
    [InlineData("\"name\": \"Wagon\"", "\"name\": \"Cruiser2\"", "$.cars[0].name")]
    [InlineData("\"paint\": \"#223344\"", "\"paint\": \"blue\"", "$.cars[1].paint")]
    [InlineData("\"distancePolice\": 8000", "\"distancePolice\": 0", "$.distancePolice")]
    [InlineData("\"mass\": 80, ", "", "mass")]
    [InlineData("\"radius\": 0.9", "\"radius\": -1", "$.cash.radius")]
    public void Broken_content_is_refused_naming_the_field(string from, string to, string field)
    {
        string json = Valid.Replace(from, to, StringComparison.Ordinal);
        // Fails at once when the text to replace was not found. Without it, an outdated row would
        // parse the valid text and look as if the parser had accepted broken content.
        Assert.NotEqual(Valid, json);

        var error = Assert.Throws<ContentException>(() => PoliceContent.Parse("police.json", Encoding.UTF8.GetBytes(json)));

        Assert.Equal("police.json", error.fileName);
        Assert.Contains(field, error.Message, StringComparison.Ordinal);
    }
}
