using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Police;

/// <summary>
/// The low-poly parts of the chase, vertex-coloured, each built once and shared: the officer (feet at the origin,
/// facing +z), a roof light bar, its lenses, the baton and the cash coin.
/// </summary>
public sealed class PoliceMeshes(PoliceContentFile content)
{
    private static readonly Color Skin = new(0.86f, 0.68f, 0.55f);
    private static readonly Color Boots = new(0.07f, 0.07f, 0.08f);
    private static readonly Color Vest = new(0.85f, 0.95f, 0.2f);
    private static readonly Color BarHousing = new(0.12f, 0.12f, 0.13f);

    private Mesh? _officer;
    private Mesh? _lightBar;
    private Mesh? _lens;
    private Mesh? _baton;
    private Mesh? _coin;
    private Mesh? _moneySign;

    public Mesh officer => _officer ??= BuildOfficer(content.officer);

    /// <summary>The dark housing of a roof light bar one unit wide; the lit lenses sit on it.</summary>
    public Mesh lightBar => _lightBar ??= new MeshBuilder()
        .AddBox(new Vector3(0f, 0.04f, 0f), new Vector3(1f, 0.08f, 0.26f), BarHousing)
        .AddBox(new Vector3(-0.55f, 0.02f, 0f), new Vector3(0.06f, 0.04f, 0.2f), BarHousing)
        .AddBox(new Vector3(0.55f, 0.02f, 0f), new Vector3(0.06f, 0.04f, 0.2f), BarHousing)
        .ToMesh("PoliceLightBar");

    public Mesh lens => _lens ??= new MeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(0.42f, 0.1f, 0.22f))
        .ToMesh("PoliceLens");

    /// <summary>A baton held upright in the hand at the origin.</summary>
    public Mesh baton => _baton ??= new MeshBuilder()
        .AddBox(new Vector3(0f, 0.3f, 0f), new Vector3(0.05f, 0.6f, 0.05f), Boots)
        .ToMesh("PoliceBaton");

    /// <summary>A coin standing on its edge, facing ±z, centred on the origin.</summary>
    public Mesh coin => _coin ??= BuildCoin(content.cash);

    /// <summary>A dollar-gold sign box for the money car's roof.</summary>
    public Mesh moneySign => _moneySign ??= new MeshBuilder()
        .AddBox(new Vector3(0f, 0.15f, 0f), new Vector3(0.7f, 0.3f, 0.12f), new Color(0.95f, 0.76f, 0.19f))
        .AddBox(new Vector3(0f, 0.15f, 0.07f), new Vector3(0.08f, 0.24f, 0.02f), new Color(0.18f, 0.45f, 0.22f))
        .ToMesh("MoneySign");

    private static Mesh BuildOfficer(PoliceOfficerTemplate t)
    {
        Color.TryParseHex(t.uniform, out var uniform);
        float s = t.height / 1.8f;
        var b = new MeshBuilder();
        b.AddBox(new Vector3(-0.11f, 0.05f, 0.03f) * s, new Vector3(0.14f, 0.1f, 0.28f) * s, Boots);
        b.AddBox(new Vector3(0.11f, 0.05f, 0.03f) * s, new Vector3(0.14f, 0.1f, 0.28f) * s, Boots);
        b.AddBox(new Vector3(-0.11f, 0.5f, 0f) * s, new Vector3(0.15f, 0.8f, 0.17f) * s, uniform);
        b.AddBox(new Vector3(0.11f, 0.5f, 0f) * s, new Vector3(0.15f, 0.8f, 0.17f) * s, uniform);
        b.AddBox(new Vector3(0f, 1.2f, 0f) * s, new Vector3(0.44f, 0.62f, 0.25f) * s, uniform);
        b.AddBox(new Vector3(0f, 1.22f, 0f) * s, new Vector3(0.46f, 0.3f, 0.27f) * s, Vest);
        b.AddBox(new Vector3(-0.29f, 1.18f, 0f) * s, new Vector3(0.12f, 0.6f, 0.14f) * s, uniform);
        b.AddBox(new Vector3(0.29f, 1.18f, 0f) * s, new Vector3(0.12f, 0.6f, 0.14f) * s, uniform);
        b.AddBox(new Vector3(0f, 1.62f, 0f) * s, new Vector3(0.2f, 0.22f, 0.22f) * s, Skin);
        b.AddBox(new Vector3(0f, 1.76f, 0.02f) * s, new Vector3(0.24f, 0.07f, 0.28f) * s, uniform);
        return b.ToMesh("PoliceOfficer");
    }

    private static Mesh BuildCoin(CashPickupTemplate t)
    {
        Color.TryParseHex(t.colour, out var gold);
        float d = t.coinDiameter;
        var b = new MeshBuilder();
        b.AddMesh(Mesh.Cylinder(d * 0.5f, 0.08f, 14), Matrix4x4.CreateRotationX(MathF.PI * 0.5f), gold);
        b.AddBox(Vector3.Zero, new Vector3(d * 0.12f, d * 0.5f, 0.1f), Color.Lerp(gold, Color.white, 0.4f));
        return b.ToMesh("CashCoin");
    }
}
