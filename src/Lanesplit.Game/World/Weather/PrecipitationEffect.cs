using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Randomness;
using Lanesplit.Engine.Rendering;

namespace Lanesplit.Game.World.Weather;

/// <summary>
/// Rain or snow around the camera: two stacked cells of streaks or flakes, one shared mesh, that fall and wrap
/// round, so the sky never runs empty and nothing is spawned while riding.
/// </summary>
public sealed class PrecipitationEffect : Behaviour
{
    public const float CellHeight = 14f;

    /// <summary>How far below the camera the lower cell starts.</summary>
    public const float BelowCamera = 6f;

    public float fallSpeed = 22f;

    /// <summary>Sideways sway of snow, units; 0 for rain.</summary>
    public float sway;

    /// <summary>What the fall stays around; the main camera when unset.</summary>
    public Transform? follow;

    public Transform? lowerCell;

    public Transform? upperCell;

    /// <summary>How far the cells have fallen within one cell height.</summary>
    public float fallen;

    public enum Kind
    {
        Rain,
        Snow,
    }

    /// <summary>An inactive rain or snow object, its mesh shared per runtime.</summary>
    public static PrecipitationEffect Create(Runtime runtime, Transform? parent, Kind kind)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var go = runtime.CreateGameObject(kind == Kind.Rain ? "Rain" : "Snow", parent);
        go.SetActive(false);
        var mesh = SharedMesh(runtime, kind);
        var material = new Material("Lit", kind + "Fall")
        {
            color = kind == Kind.Rain ? new Color(0.75f, 0.8f, 0.9f, 0.35f) : new Color(1f, 1f, 1f, 0.85f),
            emission = kind == Kind.Rain ? new Color(0.12f, 0.13f, 0.15f) : new Color(0.35f, 0.35f, 0.37f),
            transparent = true,
        };

        var effect = go.AddComponent<PrecipitationEffect>();
        effect.lowerCell = Cell(runtime, go.transform, "Lower", mesh, material);
        effect.upperCell = Cell(runtime, go.transform, "Upper", mesh, material);
        effect.fallSpeed = kind == Kind.Rain ? 22f : 2.6f;
        effect.sway = kind == Kind.Rain ? 0f : 0.6f;
        return effect;
    }

    protected override void LateUpdate()
    {
        if (follow == null || follow.IsDestroyed)
        {
            follow = runtime.Render.mainCamera?.transform;
            if (follow == null)
            {
                return;
            }
        }

        fallen = MathUtil.Repeat(fallen + (fallSpeed * Time.deltaTime), CellHeight);
        float drift = sway > 0f ? MathF.Sin((float)Time.time * 0.7f) * sway : 0f;
        transform.position = follow.position + new Vector3(drift, -BelowCamera, 0f);
        if (lowerCell != null)
        {
            lowerCell.localPosition = new Vector3(0f, -fallen, 0f);
        }

        if (upperCell != null)
        {
            upperCell.localPosition = new Vector3(0f, CellHeight - fallen, 0f);
        }
    }

    private static Transform Cell(Runtime runtime, Transform parent, string name, Mesh mesh, Material material)
    {
        var go = runtime.CreateGameObject(name, parent);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
        renderer.receiveShadows = false;
        return go.transform;
    }

    /// <summary>One cell of streaks (rain) or flakes (snow), spread ahead of and around the camera.</summary>
    private static Mesh SharedMesh(Runtime runtime, Kind kind)
    {
        string key = "_Weather/" + kind;
        var mesh = runtime.Resources.Load<Mesh>(key);
        if (mesh != null)
        {
            return mesh;
        }

        var b = new MeshBuilder();
        var rng = new RandomStream(kind == Kind.Rain ? 9001 : 9002);
        int count = kind == Kind.Rain ? 700 : 550;
        var size = kind == Kind.Rain ? new Vector2(0.025f, 0.8f) : new Vector2(0.09f, 0.09f);
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(rng.Range(-16f, 16f), rng.Range(0f, CellHeight), rng.Range(-3f, 40f));
            b.AddQuad(Matrix4x4.CreateTranslation(at), size, Color.white);
        }

        mesh = b.ToMesh(kind + "Cell");
        runtime.Resources.Register(key, mesh);
        return mesh;
    }
}
