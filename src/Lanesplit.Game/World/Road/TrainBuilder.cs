/*
 * Builds the train's geometry as two meshes, one for the painted bodywork and one for the lit
 * windows. Build walks backwards along -z from the locomotive, and AddCar adds each vehicle's
 * boxes and window faces to the two builders they share. Length repeats the same spacing as a
 * formula, so a change to how Build steps must be made there too.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Road;

/// <summary>
/// The train in its own space: the locomotive's nose at z = 0 and the carriages behind it along -z, standing on the
/// rails 1.3 below the origin (the height the road gives the train). Windows go into a mesh of their own that glows.
/// </summary>
internal static class TrainBuilder
{
    public const float LocomotiveLength = 16f;
    public const float CarriageLength = 20f;
    public const float Coupling = 1.2f;
    private const float Width = 3f;
    /// <summary>
    /// Base height for AddCar, not the body's underside: the body starts 0.35 above it, at y =
    /// -0.5, and reaches 2.9.
    /// </summary>
    private const float Bottom = -0.85f;
    private const float BodyHeight = 3.4f;

    private static readonly Color Bogie = new(0.12f, 0.12f, 0.13f);
    private static readonly Color Roof = new(0.35f, 0.36f, 0.38f);
    private static readonly Color Stripe = new(0.95f, 0.95f, 0.95f);

    /// <summary>
    /// Counts one coupling per carriage and none behind the last: 3 carriages give 16 + 3 * 21.2 =
    /// 79.6.
    /// </summary>
    public static float Length(int carriages) => LocomotiveLength + (carriages * (CarriageLength + Coupling));

    public static (Mesh body, Mesh windows) Build(RoadTrainData train)
    {
        var body = new MeshBuilder();
        var windows = new MeshBuilder();
        var paint = RoadColors.Parse(train.color);

        AddCar(body, windows, -LocomotiveLength * 0.5f, LocomotiveLength, paint, locomotive: true);
        // z is the front end of the next carriage, while AddCar wants a centre; the first runs
        // from -17.2 to -37.2, centred on -27.2.
        float z = -LocomotiveLength - Coupling;
        for (int i = 0; i < train.carriages; i++)
        {
            AddCar(body, windows, z - (CarriageLength * 0.5f), CarriageLength, paint, locomotive: false);
            z -= CarriageLength + Coupling;
        }

        return (body.ToMesh("TrainBody"), windows.ToMesh("TrainWindows"));
    }

    private static void AddCar(MeshBuilder body, MeshBuilder windows, float centreZ, float length, Color paint, bool locomotive)
    {
        float midY = Bottom + 0.35f + (BodyHeight * 0.5f);
        body.AddBox(new Vector3(0f, midY, centreZ), new Vector3(Width, BodyHeight, length), paint);
        body.AddBox(new Vector3(0f, Bottom + 0.35f + BodyHeight + 0.15f, centreZ), new Vector3(Width * 0.85f, 0.3f, length * 0.96f), Roof);
        // The extra 0.02 of width lets the stripe stand 0.01 out of each side, so it doesn't share
        // a plane with the paint.
        body.AddBox(new Vector3(0f, Bottom + 0.9f, centreZ), new Vector3(Width + 0.02f, 0.18f, length * 0.98f), Stripe);
        for (int end = -1; end <= 1; end += 2)
        {
            body.AddBox(new Vector3(0f, Bottom + 0.2f, centreZ + (end * length * 0.32f)), new Vector3(Width * 0.8f, 0.5f, 2.6f), Bogie);
        }

        float windowY = midY + 0.55f;
        // The locomotive gets only a windscreen, 0.02 ahead of its nose, and returns before the
        // side windows.
        if (locomotive)
        {
            windows.AddFace(
                Matrix4x4.Identity,
                new Vector3(-1.1f, windowY - 0.5f, centreZ + (length * 0.5f) + 0.02f),
                new Vector3(1.1f, windowY - 0.5f, centreZ + (length * 0.5f) + 0.02f),
                new Vector3(1.1f, windowY + 0.5f, centreZ + (length * 0.5f) + 0.02f),
                new Vector3(-1.1f, windowY + 0.5f, centreZ + (length * 0.5f) + 0.02f),
                Vector3.UnitZ,
                RoadColors.WarmLamp);
            return;
        }

        // A 20 long carriage gets 8 - 1 = 7 windows a side, centred from -7.5 to 7.5 around its
        // middle.
        int count = (int)(length / 2.5f) - 1;
        float first = centreZ - ((count - 1) * 2.5f * 0.5f);
        for (int i = 0; i < count; i++)
        {
            float wz = first + (i * 2.5f);
            RoadShapes.SidePanel(windows, new Vector3((Width * 0.5f) + 0.02f, windowY, wz), 1.5f, 0.9f, facesPlusX: true, RoadColors.WarmLamp);
            RoadShapes.SidePanel(windows, new Vector3((-Width * 0.5f) - 0.02f, windowY, wz), 1.5f, 0.9f, facesPlusX: false, RoadColors.WarmLamp);
        }
    }
}
