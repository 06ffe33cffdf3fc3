/*
 * Builds a list of meshes once from the counts and draws that same list each frame; only the rain
 * moves. The constructor compiles the shader variants, makes the textures and places the lamps,
 * then calls Build, which fills _items through Add. Draw sets the frame's uniforms, on some frames
 * draws the start of the list into _picture, then draws the whole list, the rain and the picture
 * on top. Everything here lives on the graphics context, so the window must be open from
 * construction until after Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Lanesplit.Baseline;

/// <summary>
/// A night road seen from a rider's eye: the sky, the road's ground pieces stretching to the fog, a dashboard close
/// below the eye, cars on the road and blocks and trees beside it, lamps along the edges and rain falling through
/// the view. The counts come from the command line; each mesh gets its share of the triangles.
/// </summary>
internal sealed unsafe class BaselineScene : IDisposable
{
    private const float FieldOfView = 60f;
    private const float EyeHeight = 1.3f;
    private const float FogStart = 40f;
    private const float FogEnd = 320f;
    /// <summary>
    /// Four pieces of 90 cover z from 0 to 360, so the ground's far edge lies beyond FogEnd at 320,
    /// where the fog is already full.
    /// </summary>
    private const float PieceLength = 90f;
    private const int GroundPieces = 4;

    /// <summary>
    /// Points the way the light travels; the shader negates it to get the direction towards the
    /// sun.
    /// </summary>
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));
    private static readonly Vector3 SunColor = new(0.12f, 0.12f, 0.16f);
    private static readonly Vector3 Ambient = new(0.16f, 0.17f, 0.22f);
    private static readonly Vector3 FogColor = new(0.05f, 0.06f, 0.09f);

    /// <summary>
    /// Indexed by lamp count: entry n is compiled for exactly n lamps, so the four tables hold five
    /// programs each, 0 to 4 lamps.
    /// </summary>
    private readonly BaselineShader[] _plain = new BaselineShader[BaselineShader.MaxLamps + 1];
    private readonly BaselineShader[] _glossy = new BaselineShader[BaselineShader.MaxLamps + 1];
    private readonly BaselineShader[] _tiled = new BaselineShader[BaselineShader.MaxLamps + 1];
    private readonly BaselineShader[] _tiledGlossy = new BaselineShader[BaselineShader.MaxLamps + 1];
    private readonly Texture2D _tile;
    private readonly Material _sky;
    private readonly List<Item> _items = new();
    private readonly Vector4[] _lampPositions;
    private readonly Vector3[] _lampColors;
    private readonly Vector3[] _drops;
    /// <summary>
    /// Scratch space refilled for each draw and uploaded before the next item overwrites it, so
    /// drawing allocates no lamp arrays.
    /// </summary>
    private readonly Vector4[] _drawLampPositions = new Vector4[BaselineShader.MaxLamps];
    private readonly Vector3[] _drawLampColors = new Vector3[BaselineShader.MaxLamps];
    private readonly Texture2D _disc;
    private readonly FragmentQuery _fragments = new();
    private readonly SceneCounts _counts;
    private readonly RenderTexture2D _picture;

    /// <summary>The mirrors' picture: its size and view, as the game's.</summary>
    private const int PictureWidth = 256;
    private const int PictureHeight = 72;
    private const float PictureFieldOfView = 14f;

    public BaselineScene(SceneCounts counts)
    {
        for (int n = 0; n <= BaselineShader.MaxLamps; n++)
        {
            _plain[n] = new BaselineShader(n, glossy: false);
            _glossy[n] = new BaselineShader(n, glossy: true);
            _tiled[n] = new BaselineShader(n, glossy: false, textured: true);
            _tiledGlossy[n] = new BaselineShader(n, glossy: true, textured: true);
        }

        // A tiling grain with its mip levels, read the way the game reads its ground's detail image.
        var grain = Raylib.GenImagePerlinNoise(256, 256, 0, 0, 8f);
        _tile = Raylib.LoadTextureFromImage(grain);
        Raylib.UnloadImage(grain);
        // The mip levels have to exist before trilinear filtering can blend between them. The call
        // also updates the struct, so the materials below must copy _tile after it.
        Raylib.GenTextureMipmaps(ref _tile);
        Raylib.SetTextureFilter(_tile, TextureFilter.Trilinear);
        // The shader reads the image at world x and z times 0.5, far outside 0 to 1, so it must
        // repeat; one tile spans 2 units of ground.
        Raylib.SetTextureWrap(_tile, TextureWrap.Repeat);
        foreach (var shader in _tiled)
        {
            // Maps is a pointer into native memory, so this write reaches the shader's own
            // material.
            shader.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _tile;
        }

        foreach (var shader in _tiledGlossy)
        {
            shader.Material.Maps[(int)MaterialMapIndex.Albedo].Texture = _tile;
        }

        _counts = counts;
        _sky = Raylib.LoadMaterialDefault();
        if (counts.pictureDraws > 0)
        {
            _picture = Raylib.LoadRenderTexture(PictureWidth, PictureHeight);
        }

        _lampPositions = new Vector4[counts.lamps];
        _lampColors = new Vector3[counts.lamps];
        for (int i = 0; i < counts.lamps; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Lamps stand in pairs, left then right, 24 apart along the road: 0 and 1 at z 12, 2
            // and 3 at z 36. W is the range, 26, at which the shader's falloff reaches zero.
            _lampPositions[i] = new Vector4(side * 7f, 6f, 12f + ((i / 2) * 24f), 26f);
            _lampColors[i] = new Vector3(1f, 0.8f, 0.55f) * 1.4f;
        }

        // Add picks each mesh's lamps from the arrays filled above, so this cannot move before
        // that loop.
        Build(counts);
        // A fixed seed gives the same drops on each run, which keeps runs comparable.
        var rng = new Random(1);
        _drops = new Vector3[counts.particles];
        for (int i = 0; i < _drops.Length; i++)
        {
            _drops[i] = new Vector3((float)(rng.NextDouble() * 24 - 12), (float)(rng.NextDouble() * 8), (float)(rng.NextDouble() * 30 + 1));
        }

        var image = Raylib.GenImageGradientRadial(32, 32, 0f, Color.White, Color.Blank);
        _disc = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>
    /// Counts the main view only, with the rain as a single draw however many drops there are;
    /// picture draws are not included.
    /// </summary>
    public int DrawCalls => _items.Count + (_drops.Length > 0 ? 1 : 0);

    public int Triangles { get; private set; }

    /// <summary>Pictures drawn so far.</summary>
    public int Pictures { get; private set; }

    public void Draw(int width, int height, int frame, List<double>? fragments)
    {
        // Scene time follows the frame number, not the clock, so frame 90 looks the same on a fast
        // and a slow machine.
        float time = frame / 90f;
        var eye = new Vector3(0f, EyeHeight, 0f);
        Raylib.BeginDrawing();
        // Both views share this eye position, so one upload serves the picture and the main view.
        SetFrame(eye);
        // With pictureEvery at 2, frames 0, 2, 4 and so on redraw the picture and the others show
        // the last one. Frame 0 qualifies for any interval, so the picture is filled before it is
        // first shown.
        if (_counts.pictureDraws > 0 && frame % _counts.pictureEvery == 0)
        {
            // The picture first, so that the main view shows this frame's (the game draws its mirrors so).
            Raylib.BeginTextureMode(_picture);
            Raylib.ClearBackground(new Color(12, 14, 22, 255));
            Raylib.BeginMode3D(new Camera3D(eye, eye + Vector3.UnitZ, Vector3.UnitY, PictureFieldOfView, CameraProjection.Perspective));
            DrawItems(_counts.pictureDraws);
            Raylib.EndMode3D();
            Raylib.EndTextureMode();
            Pictures++;
        }

        Raylib.ClearBackground(new Color(12, 14, 22, 255));
        Raylib.BeginMode3D(new Camera3D(eye, eye + Vector3.UnitZ, Vector3.UnitY, FieldOfView, CameraProjection.Perspective));
        // The query encloses only the meshes; the rain comes after End and is not counted. End
        // waits for the graphics card, so a measured frame can take longer than the rest.
        if (fragments != null)
        {
            _fragments.Begin();
        }

        DrawItems(_items.Count);
        if (fragments != null)
        {
            // Stored in screens: 1.0 means as many passed samples as the view has pixels, and 1.5
            // means half as many again from overdraw.
            fragments.Add(_fragments.End() / (double)(width * height));
        }

        DrawRain(eye, time);
        Raylib.EndMode3D();
        if (_counts.pictureDraws > 0)
        {
            // The glass: the picture shown small, upside down as a render texture lies.
            Raylib.DrawTextureRec(_picture.Texture, new Rectangle(0, 0, PictureWidth, -PictureHeight), new Vector2((width - PictureWidth) * 0.5f, height * 0.62f), Color.White);
        }

        Raylib.EndDrawing();
    }

    /// <summary>
    /// Uniform values belong to one program, so all the variants need them, whichever of them the
    /// items end up using.
    /// </summary>
    private void SetFrame(Vector3 eye)
    {
        foreach (var shader in _plain)
        {
            shader.SetFrame(eye, SunDirection, SunColor, Ambient, FogColor, new Vector2(FogStart, FogEnd));
        }

        foreach (var shader in _glossy)
        {
            shader.SetFrame(eye, SunDirection, SunColor, Ambient, FogColor, new Vector2(FogStart, FogEnd));
        }

        foreach (var shader in _tiled)
        {
            shader.SetFrame(eye, SunDirection, SunColor, Ambient, FogColor, new Vector2(FogStart, FogEnd));
        }

        foreach (var shader in _tiledGlossy)
        {
            shader.SetFrame(eye, SunDirection, SunColor, Ambient, FogColor, new Vector2(FogStart, FogEnd));
        }
    }

    /// <summary>The first <paramref name="count"/> items: near to far, the sky last, so hidden pixels fail the depth test before they are shaded.</summary>
    private void DrawItems(int count)
    {
        // Items go in list order: dashboard, cars and blocks, ground, sky. A picture with a small
        // count therefore draws the dashboard and the first blocks, and reaches the sky only when
        // the count covers the whole list.
        for (int i = 0; i < count && i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.sky)
            {
                _sky.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(20, 24, 40, 255);
                // System.Numerics keeps the translation in the last row while raylib reads it from
                // the last column, hence the transpose.
                Raylib.DrawMesh(item.mesh, _sky, Matrix4x4.Transpose(item.world));
                continue;
            }

            // Add stores at most MaxLamps indices per item, which keeps this lookup within the
            // tables.
            var shader = (item.glossy, item.tiled) switch
            {
                (true, true) => _tiledGlossy[item.lamps.Length],
                (false, true) => _tiled[item.lamps.Length],
                (true, false) => _glossy[item.lamps.Length],
                _ => _plain[item.lamps.Length],
            };
            var positions = _drawLampPositions.AsSpan(0, item.lamps.Length);
            var colors = _drawLampColors.AsSpan(0, item.lamps.Length);
            for (int k = 0; k < item.lamps.Length; k++)
            {
                positions[k] = _lampPositions[item.lamps[k]];
                colors[k] = _lampColors[item.lamps[k]];
            }

            shader.SetLamps(positions, colors);
            shader.SetShine(item.glossy ? 0.8f : 0f);
            // Items with the same variant share one material, so the colour must be set again
            // before each draw.
            shader.Material.Maps[(int)MaterialMapIndex.Albedo].Color = item.color;
            Raylib.DrawMesh(item.mesh, shader.Material, Matrix4x4.Transpose(item.world));
        }
    }

    public void Dispose()
    {
        // Each item owns a mesh generated just for it, so none is unloaded twice.
        foreach (var item in _items)
        {
            Raylib.UnloadMesh(item.mesh);
        }

        foreach (var s in _plain)
        {
            s.Dispose();
        }

        foreach (var s in _glossy)
        {
            s.Dispose();
        }

        foreach (var s in _tiled)
        {
            s.Dispose();
        }

        foreach (var s in _tiledGlossy)
        {
            s.Dispose();
        }

        Raylib.UnloadTexture(_tile);

        Raylib.UnloadTexture(_disc);
        // The same condition as in the constructor; without picture draws nothing was loaded into
        // _picture.
        if (_counts.pictureDraws > 0)
        {
            Raylib.UnloadRenderTexture(_picture);
        }

        _fragments.Dispose();
    }

    private void Build(SceneCounts counts)
    {
        // Fixed parts: a dashboard under the eye, the ground pieces, the sky; the rest are cars and roadside blocks.
        int fixedDraws = 1 + GroundPieces + 1;
        // Below six draws there are no cars or blocks, but the six fixed parts are still built.
        int others = Math.Max(0, counts.draws - fixedDraws);
        int groundTriangles = GroundPieces * 2;
        int skyTriangles = 2;
        // What the ground and sky leave over is split evenly between the dashboard and the others.
        // With 60 draws and 20000 triangles: 54 others, 19990 spare, and 19990 / 55 gives 363 for
        // each.
        int spare = Math.Max(others + 1, counts.triangles - groundTriangles - skyTriangles);
        int each = Math.Max(12, spare / (others + 1));
        int glossyLeft = counts.glossy;

        Add(Lumpy(each), Matrix4x4.CreateScale(1.1f, 0.45f, 0.5f) * Matrix4x4.CreateTranslation(0f, 0.7f, 0.75f), new Color(25, 25, 28, 255), ref glossyLeft);
        var rng = new Random(7);
        for (int i = 0; i < others; i++)
        {
            bool car = i % 3 == 0;
            // Steps of 211 modulo 260 scatter the depths between 8 and 267: the first three land
            // at 8, 219 and 170. The two numbers share no factor, so no depth repeats within 260
            // items.
            float z = 8f + ((i * 211) % 260);
            // Cars stay 1.8 to 5.8 from the middle of the road and blocks 11 to 40, so their
            // centres never mix; even items go to negative x, odd ones to positive.
            float x = car ? ((i % 2 == 0 ? -1f : 1f) * (1.8f + ((i * 37) % 5))) : ((i % 2 == 0 ? -1f : 1f) * (11f + ((i * 53) % 30)));
            var size = car ? new Vector3(1.9f, 1.5f, 4.4f) : new Vector3(4f + (i % 5), 3f + ((i * 13) % 14), 4f + ((i * 7) % 6));
            var color = new Color((byte)rng.Next(40, 200), (byte)rng.Next(40, 200), (byte)rng.Next(40, 200), (byte)255);
            // The sphere is 1 unit across before scaling, so raising it by half its height rests
            // it on the ground at y 0.
            Add(Lumpy(each), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, size.Y * 0.5f, z), color, ref glossyLeft);
        }

        for (int p = 0; p < GroundPieces; p++)
        {
            // One subdivision gives two triangles, which groundTriangles above relies on.
            var piece = Raylib.GenMeshPlane(440f, PieceLength, 1, 1);
            Add(piece, Matrix4x4.CreateTranslation(0f, 0f, (PieceLength * 0.5f) + (p * PieceLength)), new Color(45, 45, 50, 255), ref glossyLeft, groundFirst: true);
        }

        var sky = Raylib.GenMeshPlane(2000f, 800f, 1, 1);
        // Added directly rather than through Add, so the sky gets no lamps and its triangles must
        // be counted here. The rotation stands the plane upright, facing the eye.
        _items.Add(new Item(sky, Matrix4x4.CreateRotationX(-MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 200f, 900f), default, false, [], sky: true));
        Triangles += sky.TriangleCount;

        // The ground takes the detail image first, as the game's road pieces do, then the nearest of the rest.
        int texturedLeft = counts.textured;
        // The first pass takes ground pieces, the second everything else but the sky, in list
        // order. A count of 6 covers the four ground pieces, the dashboard and the first block.
        for (int pass = 0; pass < 2 && texturedLeft > 0; pass++)
        {
            for (int i = 0; i < _items.Count && texturedLeft > 0; i++)
            {
                var item = _items[i];
                if (!item.sky && !item.tiled && item.ground == (pass == 0))
                {
                    _items[i] = item with { tiled = true };
                    texturedLeft--;
                }
            }
        }
    }

    private void Add(Mesh mesh, Matrix4x4 world, Color color, ref int glossyLeft, bool groundFirst = false)
    {
        // The wet ground takes the shine first, as a rainy road does.
        bool glossy = groundFirst ? glossyLeft-- > 0 : false;
        var center = Vector3.Transform(Vector3.Zero, world);
        // Each mesh sums the nearest lamps that reach it, at most four.
        var lamps = new List<int>(BaselineShader.MaxLamps);
        // Lamps are tried by index, which is also growing z, and the search stops once four are
        // found, the most a shader variant can take.
        for (int i = 0; i < _lampPositions.Length && lamps.Count < BaselineShader.MaxLamps; i++)
        {
            var l = _lampPositions[i];
            // The distance is measured to the mesh's centre, so its rough half size is added: 26 +
            // 45 = 71 for a ground piece, 26 + 6 = 32 for the rest.
            float reach = l.W + (groundFirst ? PieceLength * 0.5f : 6f);
            if (Vector3.DistanceSquared(new Vector3(l.X, l.Y, l.Z), center) < reach * reach)
            {
                lamps.Add(i);
            }
        }

        _items.Add(new Item(mesh, world, color, glossy, [.. lamps], sky: false) { ground = groundFirst });
        Triangles += mesh.TriangleCount;
    }

    /// <summary>A closed mesh of about the given number of triangles (a sphere of rings and slices, scaled to a block).</summary>
    private static Mesh Lumpy(int triangles)
    {
        // Each ring and slice cell makes about two triangles, and slices come out near twice the
        // rings. For 363: the root of 90.75 gives 9 rings, then 363 / 18 gives 20 slices. The
        // minimums keep the shape closed for tiny budgets.
        int rings = Math.Max(2, (int)MathF.Sqrt(triangles / 4f));
        int slices = Math.Max(3, triangles / (2 * rings));
        var mesh = Raylib.GenMeshSphere(0.5f, rings, slices);
        return mesh;
    }

    private void DrawRain(Vector3 eye, float time)
    {
        if (_drops.Length == 0)
        {
            return;
        }

        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(180, 190, 210, 110);
        for (int i = 0; i < _drops.Length; i++)
        {
            var d = _drops[i];
            // The remainder in C# keeps the sign, so 8 is added and the remainder taken again to
            // wrap into 0 to 8. A drop at 2 after one second: 2 - 9 = -7, plus 8 gives 1.
            float y = ((d.Y - (time * 9f)) % 8f + 8f) % 8f;
            var p = new Vector3(d.X, y, d.Z);
            // w is half the width and h the full height, so a streak measures 0.04 by 0.35.
            const float w = 0.02f, h = 0.35f;
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(p.X - w, p.Y + h, p.Z);
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(p.X - w, p.Y, p.Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(p.X + w, p.Y, p.Z);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(p.X + w, p.Y + h, p.Z);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// lamps holds indices into _lampPositions and _lampColors, not the values; its length also
    /// selects the shader variant.
    /// </summary>
    private sealed record Item(Mesh mesh, Matrix4x4 world, Color color, bool glossy, int[] lamps, bool sky)
    {
        public bool ground { get; init; }

        /// <summary>
        /// Set by Build on a copy after the whole list exists, because the ground has first claim
        /// yet is added late.
        /// </summary>
        public bool tiled { get; init; }
    }
}
