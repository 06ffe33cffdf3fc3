/*
 * Checks which lamps are chosen when there are more than the picker has room for. Lamps are
 * created in a headless runtime, reach the picker through the runtime's light list, and are
 * compared by name in the order chosen.
 */
using System.Numerics;
using Lanesplit.Desktop.Rendering;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Desktop.Tests.Rendering;

public class LampPickerTests
{
    /// <summary>
    /// Lamps rank by distance minus range: near 5 − 10 = −5, wide 40 − 38 = 2, mid 20 − 10 = 10,
    /// far 100 − 10 = 90. Plain distance would put mid before wide. The disabled, directional and
    /// zero-intensity lights sit closest to the eye, so they would come first if they were not
    /// skipped.
    /// </summary>
    [Fact]
    public void PicksTheLampsReachingNearestTheEyeAndSkipsSunsAndDarkOnes()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        Add(rt, "far", 100f, 10f);
        Add(rt, "near", 5f, 10f);
        Add(rt, "wide", 40f, 38f);
        Add(rt, "mid", 20f, 10f);
        Add(rt, "off", 1f, 10f).enabled = false;
        Add(rt, "sun", 0f, 10f).type = LightType.Directional;
        Add(rt, "dark", 1f, 10f).intensity = 0f;

        var picker = new LampPicker(3);
        picker.Pick(rt.Render.Lights, Vector3.Zero);

        Assert.Equal(["near", "wide", "mid"], Names(picker.Chosen));
    }

    [Fact]
    public void FewerLampsThanRoomAreAllTaken()
    {
        using var host = new HeadlessHost();
        Add(host.Runtime, "a", 50f, 1f);
        var picker = new LampPicker(4);
        picker.Pick(host.Runtime.Render.Lights, Vector3.Zero);
        // Chosen holds just the lamps found, with no empty places up to the room of four.
        Assert.Equal(["a"], Names(picker.Chosen));
    }

    /// <summary>
    /// Returns the light so that a test can switch off, dim or retype it before picking.
    /// </summary>
    private static Light Add(Engine.Core.Runtime rt, string name, float z, float range)
    {
        var go = rt.CreateGameObject(name);
        go.transform.position = new Vector3(0, 0, z);
        var light = go.AddComponent<Light>();
        light.type = LightType.Spot;
        light.range = range;
        return light;
    }

    private static string[] Names(ReadOnlySpan<Light> lights)
    {
        var names = new string[lights.Length];
        for (int i = 0; i < lights.Length; i++)
        {
            names[i] = lights[i].name;
        }

        return names;
    }
}
