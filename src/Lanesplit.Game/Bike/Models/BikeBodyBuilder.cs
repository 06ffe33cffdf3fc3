using System.Numerics;
using Lanesplit.Engine.Rendering;
using Lanesplit.Game.Bike.Catalogue;
using static Lanesplit.Game.Bike.Models.BodySolids;
using EngineColor = Lanesplit.Engine.Core.Color;

namespace Lanesplit.Game.Bike.Models;

/// <summary>
/// Builds the outside of a bike from its template: the body style sets the silhouette (a scooter's apron, a naked
/// bike's round lamp and bare engine, a sport bike's fairing and raised tail, a superbike's sharper nose and winglets,
/// a hyperbike's long low bulk, a cruiser's teardrop tank and fat fenders, a tourer's screen and cases, an adventure
/// bike's tall forks and beak), the template's length and width set the proportions, and a number drawn from the
/// template's name varies the details, so no two bikes of the catalogue look alike.
/// </summary>
public static class BikeBodyBuilder
{
    private static readonly EngineColor Seat = new(0.10f, 0.09f, 0.09f);
    private static readonly EngineColor Frame = new(0.16f, 0.16f, 0.18f);
    private static readonly EngineColor Engine = new(0.32f, 0.33f, 0.35f);
    private static readonly EngineColor Rubber = new(0.05f, 0.05f, 0.05f);
    private static readonly EngineColor Rim = new(0.22f, 0.22f, 0.24f);

    /// <param name="forRider">For the ridden bike: without the bars, screen and mirrors, which the cockpit has its own of.</param>
    /// <param name="podWidth">For the ridden bike: the width of its cockpit's instrument pod, which the inner fairing flanks.</param>
    public static BikeBodyMeshes Build(BikeTemplate template, bool forRider = false, float podWidth = 0.3f)
    {
        ArgumentNullException.ThrowIfNull(template);
        var plan = BikeBodyPlan.For(template);
        var paint = new MeshBuilder();
        var trim = new MeshBuilder();
        var chrome = new MeshBuilder();
        var tyres = new MeshBuilder();
        var details = new MeshBuilder();

        Wheels(plan, tyres, trim, chrome);
        Chassis(plan, trim, chrome, forRider);
        Panels(plan, paint, trim, forRider);
        Exhaust(plan, chrome);
        if (!forRider)
        {
            Details(plan, details);
        }

        var head = new MeshBuilder();
        if (plan.twinLamps)
        {
            head.AddBox(new Vector3(-0.07f, plan.lampY, plan.lampZ), new Vector3(0.1f, 0.05f, 0.04f));
            head.AddBox(new Vector3(0.07f, plan.lampY, plan.lampZ), new Vector3(0.1f, 0.05f, 0.04f));
        }
        else
        {
            head.AddMesh(Mesh.Cylinder(plan.lampRadius, 0.05f, 14), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, plan.lampY, plan.lampZ));
        }

        var tail = new MeshBuilder().AddBox(new Vector3(0f, plan.tailLampY, plan.tailLampZ), new Vector3(0.14f, 0.04f, 0.03f));
        string n = template.name;
        return new BikeBodyMeshes
        {
            paint = paint.ToMesh(n + "_paint"),
            trim = trim.ToMesh(n + "_trim"),
            chrome = chrome.ToMesh(n + "_chrome"),
            tyres = tyres.ToMesh(n + "_tyres"),
            details = details.ToMesh(n + "_details"),
            headLamp = head.ToMesh(n + "_headlamp"),
            tailLamp = tail.ToMesh(n + "_taillamp"),
            decalSlots = forRider ? RiderDecalSlots(plan, template, podWidth, n) : DecalSlots(plan, n),
        };
    }

    private static void Wheels(BikeBodyPlan p, MeshBuilder tyres, MeshBuilder trim, MeshBuilder chrome)
    {
        foreach (var (z, r, w) in new[] { (p.frontAxleZ, p.frontWheelRadius, p.frontTyreWidth), (p.rearAxleZ, p.rearWheelRadius, p.rearTyreWidth) })
        {
            var c = new Vector3(0f, r, z);
            Disc(tyres, c, r, w, 18, Rubber);
            Disc(trim, c, r * 0.72f, w + 0.01f, 16, Rim);
            Disc(chrome, c, r * 0.32f, w + 0.02f, 10);

            // Brake disc.
            Disc(chrome, c + new Vector3(w * 0.5f + 0.015f, 0f, 0f), r * 0.58f, 0.008f, 16);
        }
    }

    private static void Chassis(BikeBodyPlan p, MeshBuilder trim, MeshBuilder chrome, bool forRider)
    {
        var axle = new Vector3(0f, p.frontWheelRadius, p.frontAxleZ);
        var head = p.head;
        float forkX = p.frontTyreWidth * 0.5f + 0.03f;
        for (int s = -1; s <= 1; s += 2)
        {
            Tube(chrome, axle + new Vector3(s * forkX, 0f, 0f), head + new Vector3(s * forkX, 0f, 0f), p.forkRadius, 8);
            if (p.style is BikeStyle.Adventure)
            {
                Tube(trim, axle + new Vector3(s * forkX, 0f, 0f), Vector3.Lerp(axle, head, 0.45f) + new Vector3(s * forkX, 0f, 0f), p.forkRadius * 1.6f, 8, Frame);
            }
        }

        // Triple clamp and bars.
        Beam(trim, head + new Vector3(-forkX - 0.03f, 0f, 0f), head + new Vector3(forkX + 0.03f, 0f, 0f), 0.05f, 0.04f, Frame);
        if (!forRider)
        {
            var barCentre = head + new Vector3(0f, p.barRise, -p.barBack);
            Beam(trim, barCentre - new Vector3(p.barHalfWidth, 0f, 0f), barCentre + new Vector3(p.barHalfWidth, 0f, 0f), 0.028f, 0.028f, Frame);
            Beam(trim, head, barCentre, 0.03f, 0.03f, Frame);
        }

        // Frame spine from the head to the seat, and the swing arm from its pivot to the rear axle.
        var pivot = new Vector3(0f, p.pivotY, p.pivotZ);
        Beam(trim, head + new Vector3(0f, -0.05f, -0.02f), pivot + new Vector3(0f, 0.12f, 0.05f), p.frameWidth, 0.07f, Frame);
        var rear = new Vector3(0f, p.rearWheelRadius, p.rearAxleZ);
        for (int s = -1; s <= 1; s += 2)
        {
            Beam(trim, pivot + new Vector3(s * (p.rearTyreWidth * 0.5f + 0.03f), 0f, 0f), rear + new Vector3(s * (p.rearTyreWidth * 0.5f + 0.03f), 0f, 0f), 0.035f, 0.06f, Frame);
        }

        // Shock.
        Tube(chrome, pivot + new Vector3(0f, 0.02f, -0.15f), new Vector3(0f, p.seatY - 0.08f, p.pivotZ - 0.2f), 0.025f, 6);

        // Engine block and cylinders.
        var e = p.engine;
        trim.AddBox(e.center, e.size, Engine);
        if (p.style == BikeStyle.Cruiser)
        {
            // A V of two chromed cylinders.
            for (int s = -1; s <= 1; s += 2)
            {
                Tube(chrome, e.center + new Vector3(0f, e.size.Y * 0.3f, s * e.size.Z * 0.15f), e.center + new Vector3(0f, e.size.Y * 0.3f + 0.22f, s * 0.2f), 0.07f, 10);
            }
        }
        else if (p.style != BikeStyle.Scooter)
        {
            // Cooling fins on the cylinder block.
            for (int i = 0; i < 3; i++)
            {
                trim.AddBox(e.center + new Vector3(0f, (e.size.Y * 0.5f) + 0.015f + (i * 0.03f), e.size.Z * 0.15f), new Vector3(e.size.X * 0.9f, 0.012f, e.size.Z * 0.5f), Engine * 1.3f);
            }
        }
    }

    private static void Panels(BikeBodyPlan p, MeshBuilder paint, MeshBuilder trim, bool forRider)
    {
        // Tank.
        Extrude(paint, p.tankProfile, p.tankWidthBottom, p.tankWidthTop);

        // Seat.
        Extrude(trim, p.seatProfile, p.seatWidth, p.seatWidth * 0.85f, Seat);

        // Tail or side panels under the seat.
        Extrude(paint, p.tailProfile, p.tailWidthBottom, p.tailWidthTop);

        if (p.fairingProfile.Length > 0)
        {
            Extrude(paint, p.fairingProfile, p.fairingWidthBottom, p.fairingWidthTop);
        }

        // Front fender over the front tyre.
        float r = p.frontWheelRadius;
        float fz = p.frontAxleZ;
        Vector2[] fender = p.style == BikeStyle.Adventure
            ? [new(fz + r * 0.9f, r + 0.16f), new(fz - r * 0.2f, r + 0.2f), new(fz - r * 0.2f, r + 0.14f), new(fz + r * 0.8f, r + 0.06f)]
            : [new(fz + r * 0.75f, r * 1.55f), new(fz + r * 0.1f, r * 1.2f + 0.06f), new(fz - r * 0.6f, r * 1.45f), new(fz - r * 0.55f, r * 1.38f), new(fz + r * 0.05f, r * 1.12f + 0.04f), new(fz + r * 0.7f, r * 1.45f)];
        Extrude(paint, fender, p.frontTyreWidth * 0.65f, p.frontTyreWidth * 0.65f);

        if (p.style == BikeStyle.Cruiser)
        {
            // The fat rear fender follows the tyre.
            float rr = p.rearWheelRadius, rz = p.rearAxleZ;
            Vector2[] rearFender = [new(rz + rr * 0.6f, rr * 1.75f), new(rz - rr * 0.4f, rr * 1.8f), new(rz - rr * 1.05f, rr * 1.15f), new(rz - rr * 0.9f, rr * 1.05f), new(rz - rr * 0.3f, rr * 1.6f), new(rz + rr * 0.5f, rr * 1.6f)];
            Extrude(paint, rearFender, p.rearTyreWidth * 0.7f, p.rearTyreWidth * 0.7f);
        }

        if (p.style == BikeStyle.Touring)
        {
            // Side cases and a top box.
            for (int s = -1; s <= 1; s += 2)
            {
                paint.AddBox(new Vector3(s * (p.tailWidthBottom + 0.14f), p.seatY - 0.22f, p.rearAxleZ + 0.05f), new Vector3(0.2f, 0.34f, 0.5f));
            }

            paint.AddBox(new Vector3(0f, p.seatY + 0.2f, p.rearAxleZ - 0.12f), new Vector3(0.42f, 0.28f, 0.36f));
        }

        if (p.style == BikeStyle.Adventure)
        {
            // A bash plate under the engine and a rack behind the seat.
            trim.AddBox(p.engine.center - new Vector3(0f, p.engine.size.Y * 0.5f + 0.03f, 0f), new Vector3(p.engine.size.X + 0.04f, 0.03f, p.engine.size.Z * 1.1f), Rim);
            trim.AddBox(new Vector3(0f, p.seatY + 0.06f, p.rearAxleZ - 0.05f), new Vector3(0.3f, 0.02f, 0.34f), Frame);
        }

        if (p.style == BikeStyle.Superbike || p.style == BikeStyle.Hyperbike)
        {
            // Winglets on the fairing's flanks.
            for (int s = -1; s <= 1; s += 2)
            {
                var wing = Matrix4x4.CreateRotationZ(s * 0.25f) * Matrix4x4.CreateTranslation(s * (p.fairingWidthTop + 0.04f), p.lampY + 0.02f, p.lampZ - 0.25f);
                paint.AddBox(wing, new Vector3(0.09f, 0.012f, 0.16f));
            }
        }

        if (p.hasScreen && !forRider)
        {
            trim.AddBox(Matrix4x4.CreateRotationX(-p.screenLean) * Matrix4x4.CreateTranslation(0f, p.screenY, p.screenZ), new Vector3(p.screenWidth, p.screenHeight, 0.01f), new EngineColor(0.3f, 0.36f, 0.42f));
        }
    }

    private static void Exhaust(BikeBodyPlan p, MeshBuilder chrome)
    {
        var start = p.engine.center + new Vector3(p.exhaustSide * p.engine.size.X * 0.5f, -p.engine.size.Y * 0.3f, p.engine.size.Z * 0.4f);
        for (int pipe = 0; pipe < p.exhaustCount; pipe++)
        {
            float lift = pipe * 0.1f;
            float side = p.exhaustCount == 2 && p.style != BikeStyle.Cruiser ? (pipe == 0 ? -1f : 1f) : p.exhaustSide;
            var end = new Vector3(side * (p.tailWidthBottom + 0.08f), p.exhaustY + lift, p.exhaustZ);
            var mid = new Vector3(side * (p.tailWidthBottom + 0.06f), MathF.Min(p.exhaustY, start.Y) + lift * 0.5f, (start.Z + end.Z) * 0.5f);
            Tube(chrome, start with { X = side * MathF.Abs(start.X) }, mid, 0.03f, 6);
            Tube(chrome, mid, end, p.mufflerRadius, 10);
        }
    }

    private static void Details(BikeBodyPlan p, MeshBuilder details)
    {
        // Foot pegs and mirror stems.
        for (int s = -1; s <= 1; s += 2)
        {
            details.AddBox(new Vector3(s * (p.engine.size.X * 0.5f + 0.08f), p.pivotY - 0.05f, p.pivotZ + 0.1f), new Vector3(0.1f, 0.025f, 0.025f), Frame);
            var bar = p.head + new Vector3(s * (p.barHalfWidth - 0.05f), p.barRise, -p.barBack);
            Tube(details, bar, bar + new Vector3(s * 0.05f, 0.16f, 0.02f), 0.008f, 5, Frame);
            details.AddBox(bar + new Vector3(s * 0.08f, 0.18f, 0.02f), new Vector3(0.11f, 0.065f, 0.015f), Frame);
        }
    }

    /// <summary>
    /// From the saddle the tank's sides are out of sight: the ridden bike carries its first two decal slots where the
    /// rider sees them, on the inner faces of the fairing beside the instruments, or on a bike without one on the top
    /// of the tank (left and right of its spine, running front to back).
    /// </summary>
    private static Mesh[] RiderDecalSlots(BikeBodyPlan p, BikeTemplate template, float podWidth, string name)
    {
        var slots = DecalSlots(p, name);
        var shape = BikeShape.For(template.style);
        if (shape.hasScreen)
        {
            // The inner fairing panels (see the cockpit's meshes): 0.15 tall, 0.24 long, turned towards the rider.
            var cockpit = new Vector3(0f, shape.barHeight + 0.1f, shape.barForward + 0.1f);
            float x = (podWidth * 0.5f) + 0.035f;
            for (int side = -1; side <= 1; side += 2)
            {
                var panel = Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateRotationY(side * -0.45f) * Matrix4x4.CreateTranslation(cockpit + new Vector3(side * x, -0.035f, 0.07f));
                var inward = Vector3.Normalize(Vector3.TransformNormal(new Vector3(-side, 0f, 0f), panel));
                float face = -side * 0.009f;
                var b = new MeshBuilder();
                int a = b.AddVertex(Vector3.Transform(new Vector3(face, 0.065f, 0.11f), panel), inward, new Vector2(0f, 0f));
                int c = b.AddVertex(Vector3.Transform(new Vector3(face, 0.065f, -0.11f), panel), inward, new Vector2(1f, 0f));
                int d = b.AddVertex(Vector3.Transform(new Vector3(face, -0.065f, -0.11f), panel), inward, new Vector2(1f, 1f));
                int e = b.AddVertex(Vector3.Transform(new Vector3(face, -0.065f, 0.11f), panel), inward, new Vector2(0f, 1f));
                b.AddOrientedTriangle(a, c, d, inward);
                b.AddOrientedTriangle(a, d, e, inward);
                slots[side < 0 ? 0 : 1] = b.ToMesh(name + (side < 0 ? "_decal1" : "_decal2"));
            }

            return slots;
        }

        // The cockpit's tank top: a strip tilted by 0.22 rad at the bars' height less 0.07, 0.2 forward.
        var onTop = Matrix4x4.CreateRotationX(0.22f) * Matrix4x4.CreateTranslation(0f, shape.barHeight - 0.07f + 0.03f, 0.2f);
        float half = shape.tankSize.X * 0.55f * 0.5f, y = 0.015f + 0.003f;
        for (int side = -1; side <= 1; side += 2)
        {
            var b = new MeshBuilder();
            var up = Vector3.TransformNormal(Vector3.UnitY, onTop);
            float inner = side * 0.012f, outer = side * (half - 0.01f);
            int a = b.AddVertex(Vector3.Transform(new Vector3(outer, y, 0.15f), onTop), up, new Vector2(0f, 0f));
            int c = b.AddVertex(Vector3.Transform(new Vector3(outer, y, -0.13f), onTop), up, new Vector2(1f, 0f));
            int d = b.AddVertex(Vector3.Transform(new Vector3(inner, y, -0.13f), onTop), up, new Vector2(1f, 1f));
            int e = b.AddVertex(Vector3.Transform(new Vector3(inner, y, 0.15f), onTop), up, new Vector2(0f, 1f));
            b.AddOrientedTriangle(a, c, d, up);
            b.AddOrientedTriangle(a, d, e, up);
            slots[side < 0 ? 0 : 1] = b.ToMesh(name + (side < 0 ? "_decal1" : "_decal2"));
        }

        return slots;
    }

    private static Mesh[] DecalSlots(BikeBodyPlan p, string name)
    {
        var slots = new Mesh[BikeBodyMeshes.DecalSlotCount];
        var t = p.tankDecal;
        var s = p.sideDecal;
        slots[0] = DecalSlot(-1, t.z0, t.z1, t.y0, t.y1, t.w0, t.w1, name + "_decal1");
        slots[1] = DecalSlot(1, t.z0, t.z1, t.y0, t.y1, t.w0, t.w1, name + "_decal2");
        slots[2] = DecalSlot(-1, s.z0, s.z1, s.y0, s.y1, s.w0, s.w1, name + "_decal3");
        slots[3] = DecalSlot(1, s.z0, s.z1, s.y0, s.y1, s.w0, s.w1, name + "_decal4");
        return slots;
    }
}
