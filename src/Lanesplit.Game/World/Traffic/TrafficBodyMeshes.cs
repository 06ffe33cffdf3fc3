/*
 * Builds each vehicle from axis-aligned boxes sized by its TrafficVehicleTemplate, so one set of
 * proportions serves all sizes of a style. Body picks a shape method by style, adds the bumpers
 * and lenses shared by all styles, may add wheels, and bakes shading into the finished mesh. Wheel
 * and WheelPositions are public so that wheels can also be made and placed separately. Overlapping
 * parts differ slightly in width or depth, since coplanar faces would flicker. The methods share
 * only the colour constants and the builder passed along.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Traffic;

/// <summary>
/// The low-poly bodies of the traffic models as one vertex-coloured mesh each: painted body, dark glass, trim and
/// unlit lamp lenses (the lit lamps are separate objects that the driver switches). Local space: centre of the
/// vehicle on the road, +z forward.
/// </summary>
public static class TrafficBodyMeshes
{
    public static readonly Color Glass = new(0.08f, 0.1f, 0.13f);
    public static readonly Color Trim = new(0.13f, 0.13f, 0.14f);
    public static readonly Color Chrome = new(0.62f, 0.63f, 0.66f);
    public static readonly Color HeadLens = new(0.8f, 0.82f, 0.8f);
    public static readonly Color TailLens = new(0.35f, 0.04f, 0.04f);
    public static readonly Color SignalLens = new(0.55f, 0.35f, 0.08f);
    public static readonly Color Cargo = new(0.86f, 0.86f, 0.84f);
    public static readonly Color Tyre = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Hub = new(0.58f, 0.58f, 0.6f);
    public static readonly Color Plate = new(0.9f, 0.88f, 0.78f);
    public static readonly Color Grille = new(0.05f, 0.05f, 0.06f);

    /// <summary>The body; with <paramref name="withWheels"/> the wheels are baked in (they do not spin then).</summary>
    public static Mesh Body(TrafficVehicleTemplate t, Color paint, bool withWheels)
    {
        ArgumentNullException.ThrowIfNull(t);
        var b = new MeshBuilder();
        switch (t.style)
        {
            case TrafficBodyStyle.Van:
                AddVan(b, t, paint);
                break;
            case TrafficBodyStyle.Bus:
                AddBus(b, t, paint);
                break;
            case TrafficBodyStyle.BoxTruck:
                // The share is taken of the front half's length, not of the whole vehicle;
                // AddTruck shows the sum.
                AddTruck(b, t, paint, cabShare: 0.45f, cargoColor: Cargo);
                break;
            case TrafficBodyStyle.SemiTruck:
                // Halfway between the two colours, about (0.74, 0.745, 0.75), so a trailer looks
                // more metallic than a box truck's cargo.
                AddTruck(b, t, paint, cabShare: 0.3f, cargoColor: Color.Lerp(Cargo, Chrome, 0.5f));
                break;
            // Cars of every kind land here, as does any style without a case of its own; AddCar
            // tells them apart.
            default:
                AddCar(b, t, paint);
                break;
        }

        AddBumpersAndLenses(b, t);
        if (withWheels)
        {
            var wheel = Wheel(t);
            foreach (var position in WheelPositions(t))
            {
                // The wheel mesh is centred on its axle, so a plain translation puts it in place.
                b.AddMesh(wheel, Matrix4x4.CreateTranslation(position));
            }
        }

        var body = b.ToMesh(t.name + "_body");
        // Runs after the wheels are merged, so that they are shaded with the body.
        Scenery.VertexShading.Bake(body, occlusionHeight: 0.8f);
        return body;
    }

    /// <summary>A wheel centred on its axle, which runs along x, with a hub bar that shows it turning.</summary>
    public static Mesh Wheel(TrafficVehicleTemplate t)
    {
        ArgumentNullException.ThrowIfNull(t);
        float r = t.wheelRadius;
        float w = TrafficLampLayout.TyreWidth(t);
        var b = new MeshBuilder();
        var tyre = Mesh.Cylinder(r, w, 10);
        // A quarter turn about z lays the cylinder's axis along x, the direction of the axle.
        b.AddMesh(tyre, Matrix4x4.CreateRotationZ(MathF.PI * 0.5f), Tyre);
        // The bar is 0.02 wider than the tyre, so it stands out 0.01 on each face. Its uneven
        // height and depth are what make the turning visible; a round hub would look still.
        b.AddBox(Vector3.Zero, new Vector3(w + 0.02f, r * 1.1f, r * 0.28f), Hub);
        return b.ToMesh(t.name + "_wheel");
    }

    /// <summary>Both wheels of every axle, just inside the body's sides.</summary>
    public static List<Vector3> WheelPositions(TrafficVehicleTemplate t)
    {
        ArgumentNullException.ThrowIfNull(t);
        // The tyre's outer face ends 0.02 beyond the body's side: a half width of 0.9 and a tyre
        // 0.2 wide give 0.82, with the face at 0.92. This keeps the wheel from sharing a plane
        // with the paint.
        float x = t.halfWidth - (TrafficLampLayout.TyreWidth(t) * 0.5f) + 0.02f;
        var list = new List<Vector3>(t.axles.Count * 2);
        foreach (float z in t.axles)
        {
            // An axle height equal to the radius rests the tyre on the road at y 0. Each axle
            // yields its left wheel, then its right.
            list.Add(new Vector3(-x, t.wheelRadius, z));
            list.Add(new Vector3(x, t.wheelRadius, z));
        }

        return list;
    }

    private static void AddCar(MeshBuilder b, TrafficVehicleTemplate t, Color paint)
    {
        float w = t.halfWidth * 2f;
        float fl = t.frontLength;
        float h = t.height;
        bool suv = t.style == TrafficBodyStyle.Suv;
        float bottom = t.wheelRadius * (suv ? 0.85f : 0.5f);
        float waist = h * (suv ? 0.58f : 0.55f);
        float roof = h * 0.94f;
        // Ends of the cabin as fractions of the front length. A sedan's stops at -0.55 and leaves
        // a boot; the others run almost to the tail. With a front length of 2.2 the sedan's cabin
        // spans -1.21 to about 0.62.
        var (rear, front) = t.style switch
        {
            TrafficBodyStyle.Hatchback => (-0.93f, 0.22f),
            TrafficBodyStyle.Sedan => (-0.55f, 0.28f),
            _ => (-0.95f, 0.3f),
        };

        Box(b, bottom, waist, -fl, fl, w, paint);
        // One solid block of glass forms all the windows; the roof and pillars are laid over it.
        Box(b, waist, roof, fl * rear, fl * front, w * 0.9f, Glass);
        Box(b, roof, h, (fl * rear) + 0.08f, (fl * front) - 0.1f, w * 0.86f, paint);

        // Pillars between the windows keep the cabin from reading as one dark block.
        float pillar = 0.09f;
        // At 0.91 of the width against 0.9 for the glass, the pillars stand just proud of the
        // windows; on a car 1.8 wide that is 0.009 a side.
        Box(b, waist, roof, (fl * front) - pillar, fl * front, w * 0.91f, paint);
        Box(b, waist, roof, fl * rear, (fl * rear) + pillar, w * 0.91f, paint);
        float middle = (fl * (rear + front)) * 0.5f;
        Box(b, waist, roof, middle - (pillar * 0.5f), middle + (pillar * 0.5f), w * 0.91f, paint);

        // Door mirrors at the front of the side windows, a door seam, and roof bars on the tall ones.
        for (int side = -1; side <= 1; side += 2)
        {
            b.AddBox(new Vector3(side * ((w * 0.5f) + 0.08f), waist + 0.08f, (fl * front) - 0.2f), new Vector3(0.16f, 0.12f, 0.2f), Trim);
            // The seam is 0.01 thick with its inner face on the body's side, and lines up with the
            // middle pillar.
            b.AddBox(new Vector3(side * ((w * 0.5f) + 0.005f), (bottom + waist) * 0.5f, middle), new Vector3(0.01f, (waist - bottom) * 0.8f, 0.03f), Trim);
        }

        if (suv || t.style == TrafficBodyStyle.Estate)
        {
            // Raised 0.015 clear of the roof, the bars reach 0.065 above the template's height, so
            // the mesh is slightly taller than that value.
            b.AddBox(new Vector3(-w * 0.36f, h + 0.04f, fl * (rear + front) * 0.5f), new Vector3(0.05f, 0.05f, fl * (front - rear) * 0.8f), Chrome);
            b.AddBox(new Vector3(w * 0.36f, h + 0.04f, fl * (rear + front) * 0.5f), new Vector3(0.05f, 0.05f, fl * (front - rear) * 0.8f), Chrome);
        }
    }

    private static void AddVan(MeshBuilder b, TrafficVehicleTemplate t, Color paint)
    {
        float w = t.halfWidth * 2f;
        float fl = t.frontLength;
        float h = t.height;
        float bottom = t.wheelRadius * 0.6f;
        Box(b, bottom, h, -fl, fl * 0.62f, w, paint);
        Box(b, bottom, h * 0.48f, fl * 0.62f, fl, w, paint);
        // Straddles the step at 0.62 where the tall body meets the bonnet, so the windscreen shows
        // in front of the paint.
        Box(b, h * 0.5f, h * 0.9f, fl * 0.6f, fl * 0.66f, w * 0.92f, Glass);
        // One box across the full width makes both side windows, standing out 0.01 on each side.
        Box(b, h * 0.52f, h * 0.86f, fl * 0.2f, fl * 0.6f, w + 0.02f, Glass);
    }

    private static void AddBus(MeshBuilder b, TrafficVehicleTemplate t, Color paint)
    {
        float w = t.halfWidth * 2f;
        float fl = t.frontLength;
        float h = t.height;
        float bottom = t.wheelRadius * 0.55f;
        Box(b, bottom, h, -fl, fl, w, paint);
        Box(b, h * 0.48f, h * 0.86f, -fl * 0.92f, fl * 0.96f, w + 0.02f, Glass);
        Box(b, h * 0.3f, h * 0.9f, fl - 0.02f, fl + 0.02f, w * 0.92f, Glass);
        Box(b, h * 0.97f, h, -fl * 0.95f, fl * 0.95f, w * 0.7f, Color.white);
    }

    private static void AddTruck(MeshBuilder b, TrafficVehicleTemplate t, Color paint, float cabShare, Color cargoColor)
    {
        float w = t.halfWidth * 2f;
        float fl = t.frontLength;
        float h = t.height;
        float bottom = t.wheelRadius * 0.8f;
        // Works out as front length times (1 - cabShare). With a front length of 4 and a share of
        // 0.45 the cab runs from 2.2 to 4, so it is 1.8 of the truck's 8 units.
        float cabRear = fl - (2f * fl * cabShare * 0.5f);
        float cabTop = h * 0.78f;

        // Chassis under the whole length, cab in front, cargo box (or trailer) behind it.
        Box(b, bottom * 0.6f, bottom + 0.15f, -fl, fl, w * 0.8f, Trim);
        Box(b, bottom, cabTop, cabRear, fl, w, paint);
        Box(b, cabTop * 0.6f, cabTop * 0.93f, fl - 0.04f, fl + 0.02f, w * 0.9f, Glass);
        Box(b, cabTop, cabTop + 0.25f, cabRear + 0.1f, fl - 0.3f, w * 0.9f, paint);
        // Stops 0.25 behind the cab and starts 0.1 above the chassis, which leaves visible gaps,
        // and rises to the full height while the cab ends at 0.78 of it.
        Box(b, bottom + 0.25f, h, -fl, cabRear - 0.25f, w, cargoColor);
    }

    private static void AddBumpersAndLenses(MeshBuilder b, TrafficVehicleTemplate t)
    {
        float w = t.halfWidth * 2f;
        float hw = t.halfWidth;
        float fl = t.frontLength;
        float bottom = t.wheelRadius * 0.45f;
        // Lamp heights come from the shared layout, so a change there moves the lenses and the
        // grille.
        var lamps = TrafficLampLayout.For(t);
        Box(b, bottom, bottom + 0.28f, fl - 0.06f, fl + 0.08f, w + 0.04f, Trim);
        Box(b, bottom, bottom + 0.28f, -fl - 0.08f, -fl + 0.06f, w + 0.04f, Trim);

        // Number plates on both bumpers and a grille between the headlamps.
        b.AddBox(new Vector3(0f, bottom + 0.14f, fl + 0.09f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
        // The plate sits on the bumper's outer face and ends 0.1 beyond the template's length, at
        // the front as well as here.
        b.AddBox(new Vector3(0f, bottom + 0.14f, -fl - 0.09f), new Vector3(0.52f, 0.12f, 0.02f), Plate);
        // The grille narrows with the body but not below 0.3: a width of 2.5 gives 1.0, while 1.8
        // or less gives 0.3.
        b.AddBox(new Vector3(0f, lamps.headY - 0.02f, fl + 0.012f), new Vector3(MathF.Max(0.3f, w - 1.5f), 0.2f, 0.03f), Grille);

        for (int side = -1; side <= 1; side += 2)
        {
            // Lenses are 0.04 deep and centred 0.01 outside the body's end, so they are sunk 0.01
            // into it and show 0.03.
            Lens(b, new Vector3(side * (hw - 0.28f), lamps.headY, fl + 0.01f), new Vector3(0.36f, 0.15f, 0.04f), HeadLens);
            Lens(b, new Vector3(side * (hw - 0.06f), lamps.headY, fl + 0.01f), new Vector3(0.12f, 0.13f, 0.04f), SignalLens);
            Lens(b, new Vector3(side * (hw - 0.15f), lamps.tailY, -fl - 0.01f), new Vector3(0.22f, 0.17f, 0.04f), TailLens);
            Lens(b, new Vector3(side * (hw - 0.4f), lamps.tailY, -fl - 0.01f), new Vector3(0.22f, 0.15f, 0.04f), TailLens);
            Lens(b, new Vector3(side * (hw - 0.06f), lamps.tailY + 0.16f, -fl - 0.01f), new Vector3(0.12f, 0.11f, 0.04f), SignalLens);
        }
    }

    /// <summary>
    /// Takes extents rather than centre and size, always centred on x = 0: heights 0.2 to 0.6
    /// become a centre of 0.4 and a size of 0.4. The lower bound must come first, or the size turns
    /// negative.
    /// </summary>
    private static void Box(MeshBuilder b, float y0, float y1, float z0, float z1, float width, Color color)
        => b.AddBox(new Vector3(0f, (y0 + y1) * 0.5f, (z0 + z1) * 0.5f), new Vector3(width, y1 - y0, z1 - z0), color);

    private static void Lens(MeshBuilder b, Vector3 centre, Vector3 size, Color color) => b.AddBox(centre, size, color);
}
