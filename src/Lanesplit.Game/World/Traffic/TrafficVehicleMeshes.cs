using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Traffic;

/// <summary>The meshes of one pooled model with its paint, built once and shared by every copy made from it.</summary>
public sealed class TrafficVehicleMeshes(TrafficVehicleTemplate template, Color paint)
{
    /// <summary>Shared by every lamp: a unit box, scaled to each lamp's size.</summary>
    public static readonly Mesh UnitBox = Mesh.Box(1f);

    private Mesh? _bodyWithWheels;
    private Mesh? _bodyWithoutWheels;
    private Mesh? _wheel;
    private Mesh? _signalLeft;
    private Mesh? _signalRight;
    private Mesh? _groundLight;

    public TrafficVehicleTemplate template { get; } = template;

    public Color paint { get; } = paint;

    /// <summary>The body with the wheels baked in (normal quality) or without them (high quality spins them apart).</summary>
    public Mesh Body(bool withWheels) => withWheels
        ? _bodyWithWheels ??= TrafficBodyMeshes.Body(template, paint, withWheels: true)
        : _bodyWithoutWheels ??= TrafficBodyMeshes.Body(template, paint, withWheels: false);

    public Mesh wheel => _wheel ??= TrafficBodyMeshes.Wheel(template);

    /// <summary>The indicator of one side: a front and a rear lamp in one mesh, so one switch blinks both.</summary>
    public Mesh Signal(bool left) => left ? _signalLeft ??= BuildSignal(-1f) : _signalRight ??= BuildSignal(1f);

    /// <summary>The pool of light the headlights throw on the road ahead.</summary>
    public Mesh groundLight => _groundLight ??= new MeshBuilder()
        .AddGroundQuad(Vector3.Zero, new Vector2((template.halfWidth * 2f) + 0.8f, 7f))
        .ToMesh(template.name + "_groundLight");

    private Mesh BuildSignal(float side)
    {
        var lamps = TrafficLampLayout.For(template);
        float x = side * (template.halfWidth - 0.06f);
        var size = new Vector3(0.13f, 0.14f, 0.05f);
        return new MeshBuilder()
            .AddBox(new Vector3(x, lamps.headY, template.frontLength + 0.04f), size)
            .AddBox(new Vector3(x, lamps.tailY + 0.16f, -template.frontLength - 0.04f), size)
            .ToMesh(template.name + (side < 0f ? "_signalLeft" : "_signalRight"));
    }
}
