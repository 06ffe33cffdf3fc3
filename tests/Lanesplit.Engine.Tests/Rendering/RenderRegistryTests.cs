/*
 * Checks what the runtime's Render registry lists and which entries count as drawable. Renderers
 * and lights stay listed while switched off, so drawing code must ask isActiveAndEnabled and not
 * rely on membership. The main camera and the sun are looked up from the current state, so
 * switching a component off changes the answer without a step. Destroyed objects are checked after
 * a step, when they have left the lists.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Hosting;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    [Fact]
    public void RenderersStayListedWhileSwitchedOffAndLeaveWhenDestroyed()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var objects = new List<GameObject>();
        for (int i = 0; i < 6; i++)
        {
            var go = rt.CreateGameObject("r" + i);
            go.AddComponent<MeshRenderer>().mesh = Mesh.Box();
            objects.Add(go);
        }

        objects[1].SetActive(false);
        objects[2].GetComponent<MeshRenderer>()!.enabled = false;
        Assert.Equal(6, rt.Render.Renderers.Count);
        Assert.False(objects[1].GetComponent<MeshRenderer>()!.isActiveAndEnabled);
        Assert.False(objects[2].GetComponent<MeshRenderer>()!.isActiveAndEnabled);
        Assert.True(objects[3].GetComponent<MeshRenderer>()!.isActiveAndEnabled);

        // Two batches remove the first, a middle and the last entry, and then one more from what
        // remains, so positions that go stale when entries shift would show up here. The inactive
        // r1 must survive alongside r3.
        rt.Destroy(objects[0]);
        rt.Destroy(objects[4]);
        host.Step();
        rt.Destroy(objects[5]);
        rt.Destroy(objects[2]);
        host.Step();

        Assert.Equal(["r1", "r3"], Names(rt.Render.Renderers));
    }

    [Fact]
    public void ARendererWithoutAMeshIsNotDrawn()
    {
        using var host = new HeadlessHost();
        var r = host.Runtime.CreateGameObject("empty").AddComponent<MeshRenderer>();
        // The component is enabled on an active object, so the missing mesh alone makes this
        // false.
        Assert.False(r.isActiveAndEnabled);
    }

    [Fact]
    public void ObjectsOfASceneStillBeingBuiltAreNotDrawn()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        MeshRenderer? built = null;
        rt.Scenes.Register("slow", BuildSlowly);
        rt.Scenes.LoadSceneAsync("slow");
        // The first step runs the builder far enough to create the car while the load is still
        // unfinished, so the renderer exists but must not be drawn. The three further frames take
        // the load past both yields, and the same object becomes active.
        host.Step();

        Assert.NotNull(built);
        Assert.False(built!.isActiveAndEnabled);
        host.RunFrames(3);
        Assert.True(built.isActiveAndEnabled);

        IEnumerable<float> BuildSlowly(Runtime r)
        {
            // An iterator's body runs only when it is enumerated, so built stays null until the
            // load starts to pull values.
            built = r.CreateGameObject("car").AddComponent<MeshRenderer>();
            built.mesh = Mesh.Box();
            yield return 0.5f;
            yield return 0.9f;
        }
    }

    [Fact]
    public void MainCameraPrefersTheTaggedOneAndSkipsInactiveCameras()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var plain = rt.CreateGameObject("plain").AddComponent<Camera>();
        var tagged = rt.CreateGameObject("tagged");
        tagged.tag = Camera.MainCameraTag;
        var taggedCamera = tagged.AddComponent<Camera>();

        // The plain camera was added first, so the tagged one wins by its tag and not by order.
        Assert.Same(taggedCamera, Camera.main);
        tagged.SetActive(false);
        Assert.Same(plain, rt.Render.mainCamera);
        // With the tagged object inactive and this component disabled, no camera is left and the
        // result is null.
        plain.enabled = false;
        Assert.Null(rt.Render.mainCamera);
    }

    [Fact]
    public void ACameraDrawingIntoATextureIsNeverTheMainCameraEvenWhenTaggedSo()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        var mirror = rt.CreateGameObject("mirror");
        mirror.tag = Camera.MainCameraTag;
        var mirrorCamera = mirror.AddComponent<Camera>();
        mirrorCamera.targetTexture = new Texture("behind", 64, 16);
        var plain = rt.CreateGameObject("plain").AddComponent<Camera>();

        Assert.Same(plain, rt.Render.mainCamera);
        // Even as the only active camera the mirror is not used as a fallback. Clearing its target
        // below makes it eligible again at once.
        plain.enabled = false;
        Assert.Null(rt.Render.mainCamera);
        mirrorCamera.targetTexture = null;
        Assert.Same(mirrorCamera, rt.Render.mainCamera);
    }

    [Fact]
    public void TheSunIsTheChosenLightElseTheFirstActiveDirectionalOne()
    {
        using var host = new HeadlessHost();
        var rt = host.Runtime;
        // The spot light comes first in the list, so taking the first light of whatever type would
        // fail the test.
        rt.CreateGameObject("lamp").AddComponent<Light>().type = LightType.Spot;
        var first = rt.CreateGameObject("sun1").AddComponent<Light>();
        first.type = LightType.Directional;
        var second = rt.CreateGameObject("sun2").AddComponent<Light>();
        second.type = LightType.Directional;

        Assert.Same(first, rt.Render.FindSun());
        rt.Render.sun = second;
        Assert.Same(second, rt.Render.FindSun());
        // The choice in sun is kept but passed over while that light is disabled, so the first
        // directional light is found instead.
        second.enabled = false;
        Assert.Same(first, rt.Render.FindSun());

        rt.Destroy(second.gameObject);
        host.Step();
        // Destroying the chosen light also clears the choice, so sun does not keep a dead light.
        // The lamp and sun1 are the two left.
        Assert.Null(rt.Render.sun);
        Assert.Equal(2, rt.Render.Lights.Count);
    }

    [Fact]
    public void WorldBoundsFollowTheTransform()
    {
        using var host = new HeadlessHost();
        var go = host.Runtime.CreateGameObject("bus");
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.Box(new Vector3(2, 1, 10));
        go.transform.position = new Vector3(0, 0, 100);
        go.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        // The quarter turn lays the box's length of 10 along x and its width of 2 along z. No step
        // runs first, so the bounds must follow the transform as it is now.
        var b = r.bounds;
        Assert.Equal(10f, b.size.X, 3);
        Assert.Equal(2f, b.size.Z, 3);
        Assert.Equal(100f, b.center.Z, 3);
    }

    /// <summary>
    /// Sorting the names keeps the assertion independent of the order in which the registry holds
    /// its entries.
    /// </summary>
    private static List<string> Names(IReadOnlyList<MeshRenderer> list)
    {
        var names = new List<string>();
        for (int i = 0; i < list.Count; i++)
        {
            names.Add(list[i].name);
        }

        names.Sort(StringComparer.Ordinal);
        return names;
    }
}
