/*
 * Holds two prefabs whose delegates both lead to Build, which merges posts, banner and, for the
 * finish, a ground strip into one mesh on a new object. Each build makes its own mesh and
 * material, and the gate is centred on its own origin, so placing it means moving only that
 * object.
 */
using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Lanesplit.Engine.Resources;
using Lanesplit.Game.World.Road;

namespace Lanesplit.Game.World;

/// <summary>The check point gate and the finish line a run places across the road: posts either side and a banner.</summary>
public static class RunGates
{
    /// <summary>Half the span between the posts: wide enough for the widest road.</summary>
    public const float HalfSpan = 10.5f;

    public static readonly Prefab CheckPoint = new("CheckPoint", rt => Build(rt, "CheckPoint", new Color(0.15f, 0.55f, 0.95f), chequered: false));

    public static readonly Prefab FinishLine = new("FinishLine", rt => Build(rt, "FinishLine", Color.white, chequered: true));

    private static GameObject Build(Runtime runtime, string name, Color color, bool chequered)
    {
        var b = new MeshBuilder();
        var post = new Vector3(0.3f, 5.5f, 0.3f);
        b.AddBox(new Vector3(-HalfSpan, 2.75f, 0f), post, color);
        b.AddBox(new Vector3(HalfSpan, 2.75f, 0f), post, color);
        if (chequered)
        {
            const int squares = 14;
            // 21 units over 14 squares makes each 1.5 wide, with centres from -9.75 to 9.75, so
            // the banner exactly fills the span.
            float w = HalfSpan * 2f / squares;
            for (int i = 0; i < squares; i++)
            {
                for (int row = 0; row < 2; row++)
                {
                    // Adding the row offsets the upper row by one colour: square 0 is white below
                    // and black above.
                    var c = (i + row) % 2 == 0 ? Color.white : Color.black;
                    b.AddBox(new Vector3(-HalfSpan + ((i + 0.5f) * w), 5f + (row * 0.5f), 0f), new Vector3(w, 0.5f, 0.1f), c);
                }
            }

            // With the gate at road level this lies above the asphalt at 0 and below the lane
            // paint at 0.01.
            b.AddGroundQuad(new Vector3(0f, 0.005f, 0f), new Vector2(HalfSpan * 2f, 0.6f), Color.white);
        }
        else
        {
            b.AddBox(new Vector3(0f, 5.25f, 0f), new Vector3(HalfSpan * 2f, 0.7f, 0.1f), color);
        }

        var go = runtime.CreateGameObject(name);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = b.ToMesh(name);
        // One material serves the whole mesh, so this queue applies to posts and banner as well as
        // the strip.
        renderer.material = new Material("Lit", name) { renderQueue = RoadSceneMaterials.GroundMarkQueue };
        return go;
    }
}
