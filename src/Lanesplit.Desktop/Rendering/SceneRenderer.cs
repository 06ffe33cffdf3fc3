using System.Numerics;
using Lanesplit.Engine.Core;
using Lanesplit.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Lanesplit.Engine.Rendering.Material;
using RlMaterial = Raylib_cs.Material;

namespace Lanesplit.Desktop.Rendering;

/// <summary>
/// Draws the main camera's view: every visible mesh renderer with the lit or unlit shader (opaque ones near to far,
/// by render queue, so hidden pixels are rejected before they are shaded; then transparent ones far to near), the
/// particles, the glows of bright lamps, and the flat effects (flares, overlays). Renderers outside the view or past
/// the fog's end (where everything is the fog's colour anyway) are skipped.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>An opaque sort key is queue × this + distance: a later queue (the sky's) draws after every earlier one.</summary>
    public const int QueueSpan = 100_000;

    private static readonly EngineMaterial FallbackMaterial = new(ShaderNames.Lit, "fallback");

    private readonly LitShader[] _lit = CreateLitVariants(gloss: false);
    private readonly LitShader[] _glossy = CreateLitVariants(gloss: true);
    private readonly LitShader[] _textured = CreateLitVariants(gloss: false, textured: true);

    // Compiled on first use: only scenes whose ground carries a detail image need them (none at Low).
    private readonly LitShader?[] _detailed = new LitShader?[LitShaderSource.MaxLamps + 1];
    private readonly LitShader?[] _detailedGlossy = new LitShader?[LitShaderSource.MaxLamps + 1];
    private readonly TextureCache _images = new();
    private readonly LitShader _unlit = new(LitShaderSource.UnlitFragment, lit: false);
    private readonly LitShader _unlitTextured = new(LitShaderSource.UnlitTexturedFragment, lit: false);
    private readonly CameraTargetRenderer _targets = new();
    private readonly LitShader _sprite = new(LitShaderSource.SpriteFragment, lit: false);
    private readonly Texture2D _disc = SoftDisc.Create();
    private readonly RlMaterial _plain = Raylib.LoadMaterialDefault();
    private readonly GpuMeshCache _meshes = new();
    private readonly LampPicker _lamps = new(LitShader.MaxCandidates);
    private readonly CpuLighting _cpuLight = new();
    private readonly DrawList _opaque = new(1024);
    private readonly DrawList _transparent = new(128);
    private readonly ParticleRenderer _particles = new();
    private readonly GlowRenderer _glows = new();
    private readonly ScreenEffectsRenderer _screen = new();
    private long _frame;
    private RenderSettings? _frameSettings;
    private Light? _frameSun;
    private Vector3 _frameEye;
    private bool _frontCulled;
    private bool _additive;

    /// <summary>Lamps summed for one mesh's pixels: fewer at Low, where each costs every pixel it lights.</summary>
    private int _lampCap = LitShaderSource.MaxLamps;

    /// <summary>Lamps a mesh sums at the Low quality: the head lamp and the nearest other.</summary>
    public const int LowQualityLamps = 2;

    public SceneRenderer()
    {
        _sprite.SetTexture(_disc);
    }

    public int DrawCalls { get; private set; }

    public int Culled { get; private set; }

    public int UploadedMeshes => _meshes.Count;

    public int GlowCount => _glows.Count;

    public int ParticlesDrawn => _particles.SpritesDrawn;

    public int OverlaysDrawn => _screen.OverlaysDrawn;

    public int FlaresDrawn => _screen.FlaresDrawn;

    /// <summary>When set and armed, the next frame's mesh draws are recorded into it.</summary>
    public FrameCapture? Capture { get; set; }

    private bool Capturing => Capture is { Armed: true };

    /// <summary>The view being drawn is the captured main view (never a camera's own target).</summary>
    private bool _recording;

    /// <summary>The view being drawn is turned over in one axis, so every triangle's winding is the other way round.</summary>
    private bool _windingFlipped;

    /// <summary>When set, the opaque fragments of every captured frame are counted (the benchmark's overdraw figure).</summary>
    public FragmentCounter? Fragments { get; set; }

    /// <summary>Starts a frame: the draw counts count from here, over the cameras' own targets and the main view.</summary>
    public void BeginFrame()
    {
        DrawCalls = 0;
        Culled = 0;
        _meshes.BeginFrame();
        Capture?.BeginFrame();
    }

    /// <summary>Draws every camera that has a target image into it (the mirrors), before the main view shows them.</summary>
    public void DrawCameraTargets(Runtime runtime) => _targets.Draw(runtime, this);

    /// <summary>Cameras drawn into their images in this frame.</summary>
    public int TargetViewsDrawn => _targets.Drawn;

    /// <summary>Clears and draws the main camera's view into the current target of the given size.</summary>
    public void Draw(Runtime runtime, int width, int height) => DrawView(runtime, runtime.Render.mainCamera, width, height, main: true);

    /// <summary>
    /// Clears and draws <paramref name="camera"/>'s view into the current target, a texture: the meshes and the lamps'
    /// glows, without particles, flares or overlays. It is drawn upside down (and, for a mirror, flipped left to
    /// right), so that it lies in the texture the way an image does.
    /// </summary>
    public void DrawCameraView(Runtime runtime, Camera camera, int width, int height) => DrawView(runtime, camera, width, height, main: false);

    private void DrawView(Runtime runtime, Camera? camera, int width, int height, bool main)
    {
        var settings = runtime.Render;
        var clear = camera != null && camera.clearFlags == CameraClearFlags.SolidColor ? camera.backgroundColor : settings.clearColor;
        Raylib.ClearBackground(ColorConvert.ToRaylib(clear.WithAlpha(1f)));
        if (camera == null || width <= 0 || height <= 0)
        {
            return;
        }

        _recording = Capturing;
        float aspect = width / (float)height;
        var eye = camera.viewPosition;
        var rotation = camera.viewRotation;
        var viewMatrix = camera.worldToCameraMatrix;
        var projection = Camera.PerspectiveMatrix(camera.fieldOfView, aspect, camera.nearClipPlane, camera.farClipPlane);
        var viewProjection = viewMatrix * projection;
        var view = new ViewBasis(eye, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation), Vector3.Transform(Vector3.UnitZ, rotation), viewProjection);

        // Past the fog's end everything is the fog's colour: nothing there needs drawing.
        float cullFar = settings.fog ? MathF.Min(camera.farClipPlane, MathF.Max(settings.fogEndDistance, camera.nearClipPlane + 1f)) : camera.farClipPlane;
        var frustum = new Frustum(viewMatrix * Camera.PerspectiveMatrix(camera.fieldOfView, aspect, camera.nearClipPlane, cullFar));

        // A texture's first row is the framebuffer's bottom one: turned upside down the picture lies in it as an
        // image does. Flipping one axis turns the triangles' winding round, flipping both leaves it.
        var drawnProjection = projection;
        if (!main)
        {
            var flip = Matrix4x4.CreateScale(camera.mirrorImage ? -1f : 1f, -1f, 1f);
            drawnProjection = projection * flip;
            _windingFlipped = flip.GetDeterminant() < 0f;
        }

        Raylib.BeginMode3D(new Camera3D(eye, eye + view.forward, Vector3.UnitY, camera.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(drawnProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(viewMatrix));
        if (_recording)
        {
            Capture!.Begin(clear.WithAlpha(1f), eye, view.forward, camera.fieldOfView, drawnProjection, viewMatrix, main ? null : camera.targetTexture);
        }

        // Our triangles wind clockwise from the front; OpenGL's front is anticlockwise, so the "front" is culled.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(NativeRlgl.CullBack);
        _frontCulled = false;
        SetCull(front: true);

        _lamps.Pick(settings.Lights, eye);
        var sun = settings.FindSun();
        // The lit variants get the frame's values when first used: most frames use only a few of them.
        _frame++;
        _frameSettings = settings;
        _frameSun = sun;
        _frameEye = eye;

        _unlit.SetFrame(settings, sun, eye, default);
        _unlitTextured.SetFrame(settings, sun, eye, default);
        _sprite.SetFrame(settings, sun, eye, default);
        _cpuLight.Set(settings, sun, _lamps.Chosen);
        bool low = runtime.App.qualityLevel <= 1;
        _lampCap = low ? LowQualityLamps : LitShaderSource.MaxLamps;
        _glows.Begin(view, _cpuLight.Darkness, lensHalos: !low);

        Gather(settings.Renderers, frustum, eye, camera.cullingMask);
        _opaque.Sort();
        var fragments = _recording && main ? Fragments : null;
        fragments?.Begin(width, height);
        for (int i = 0; i < _opaque.Count; i++)
        {
            DrawItem(_opaque[i]);
        }

        fragments?.End();

        if (_transparent.Count > 0)
        {
            _transparent.Sort();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparent.Count; i++)
            {
                DrawItem(_transparent[i]);
            }

            SetAdditive(false);
            Rlgl.EnableDepthMask();
        }

        _opaque.Clear();
        _transparent.Clear();

        // Sprites face the eye from either side and never write depth.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var capture = _recording ? Capture : null;
        _particles.Capture = capture;
        _glows.Capture = capture;
        if (main)
        {
            _particles.Draw(settings.Emitters, view, _cpuLight, _sprite, frustum);
            DrawCalls += _particles.DrawCalls;
        }

        _glows.AddPoints(settings.Glows, frustum);
        _glows.Draw(_sprite);
        capture?.End();
        DrawCalls += _glows.Count > 0 ? 1 : 0;
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        SetCull(front: false);
        _windingFlipped = false;
        SetCull(front: false);
        _recording = false;
        Raylib.EndMode3D();

        if (main)
        {
            _screen.Draw(settings, view, width, height);
        }
    }

    /// <summary>
    /// Draws only <paramref name="renderers"/> (each whose own object is switched on, whatever its parents) from
    /// <paramref name="eye"/> towards <paramref name="target"/>, in the scene's light and without fog, into the
    /// current target: a picture of one model.
    /// </summary>
    public void DrawSubject(Runtime runtime, List<MeshRenderer> renderers, Vector3 eye, Vector3 target, float fieldOfView, int width, int height, Lanesplit.Engine.Core.Color clear)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(renderers);
        var settings = runtime.Render;
        Raylib.ClearBackground(ColorConvert.ToRaylib(clear));
        bool fog = settings.fog;
        settings.fog = false;
        try
        {
            var rotation = Lanesplit.Engine.Core.Transform.LookRotation(target - eye, Vector3.UnitY);
            var viewMatrix = Camera.ViewMatrix(eye, rotation);
            var projection = Camera.PerspectiveMatrix(fieldOfView, width / (float)Math.Max(1, height), 0.05f, 50f);
            Raylib.BeginMode3D(new Camera3D(eye, target, Vector3.UnitY, fieldOfView, CameraProjection.Perspective));
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(viewMatrix));
            Rlgl.EnableBackfaceCulling();
            _frontCulled = false;
            SetCull(front: true);
            _lamps.Pick(settings.Lights, eye);
            _frame++;
            _frameSettings = settings;
            _frameSun = settings.FindSun();
            _frameEye = eye;
            _unlit.SetFrame(settings, _frameSun, eye, default);
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (!r.enabled || !r.gameObject.activeSelf || r.mesh == null)
                {
                    continue;
                }

                var b = r.bounds;
                float distance = Vector3.Distance(b.center, eye);
                var material = r.material ?? FallbackMaterial;
                if (material.transparent)
                {
                    _transparent.Add(r, -distance, b.center, b.size.Length() * 0.5f, distance);
                }
                else
                {
                    _opaque.Add(r, distance, b.center, b.size.Length() * 0.5f, distance);
                }
            }

            _opaque.Sort();
            for (int i = 0; i < _opaque.Count; i++)
            {
                DrawItem(_opaque[i]);
            }

            _transparent.Sort();
            Rlgl.DisableDepthMask();
            for (int i = 0; i < _transparent.Count; i++)
            {
                DrawItem(_transparent[i]);
            }

            Rlgl.EnableDepthMask();
            SetAdditive(false);
            _opaque.Clear();
            _transparent.Clear();
            SetCull(front: false);
            Raylib.EndMode3D();
        }
        finally
        {
            settings.fog = fog;

            // The main view sends its own frame values next.
            _frame++;
        }
    }

    public void Dispose()
    {
        _particles.Dispose();
        _glows.Dispose();
        _screen.Dispose();
        _meshes.Dispose();
        Raylib.UnloadTexture(_disc);
        Raylib.UnloadMaterial(_plain);
        _sprite.Dispose();
        _unlit.Dispose();
        _unlitTextured.Dispose();
        _targets.Dispose();
        for (int i = 0; i < _lit.Length; i++)
        {
            _lit[i].Dispose();
            _glossy[i].Dispose();
            _textured[i].Dispose();
            _detailed[i]?.Dispose();
            _detailedGlossy[i]?.Dispose();
        }

        _images.Dispose();
    }

    private static LitShader[] CreateLitVariants(bool gloss, bool textured = false)
    {
        var variants = new LitShader[LitShaderSource.MaxLamps + 1];
        for (int n = 0; n < variants.Length; n++)
        {
            variants[n] = new LitShader(LitShaderSource.LitFragment(n, gloss, textured), lit: true, lamps: n);
        }

        return variants;
    }

    private LitShader Detailed(int lamps, bool gloss)
    {
        var variants = gloss ? _detailedGlossy : _detailed;
        return variants[lamps] ??= new LitShader(LitShaderSource.LitFragment(lamps, gloss, detail: true), lit: true, lamps: lamps);
    }

    private void SendFrameOnce(LitShader shader)
    {
        if (shader.FrameStamp == _frame)
        {
            return;
        }

        shader.FrameStamp = _frame;
        shader.SetFrame(_frameSettings!, _frameSun, _frameEye, _lamps.Chosen);
    }

    private void Gather(IReadOnlyList<MeshRenderer> renderers, in Frustum frustum, Vector3 eye, int layers)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.isActiveAndEnabled || (layers & (1 << (r.gameObject.layer & 31))) == 0)
            {
                continue;
            }

            var b = r.bounds;
            var center = b.center;
            float radius = b.size.Length() * 0.5f;
            if (!frustum.IntersectsSphere(center, radius))
            {
                _meshes.Touch(r.mesh!);
                Culled++;
                continue;
            }

            var material = r.material ?? FallbackMaterial;
            float distance = Vector3.Distance(center, eye);
            if (material.transparent)
            {
                // Negated so that ascending order puts the farthest first.
                _transparent.Add(r, -distance, center, radius, distance);
                continue;
            }

            float queue = Math.Clamp(material.renderQueue - EngineMaterial.GeometryQueue, 0, 499);
            _opaque.Add(r, (queue * QueueSpan) + MathF.Min(distance, QueueSpan - 1), center, radius, distance);
            if (_glows.Wanted)
            {
                _glows.Add(center, radius, material.emission, distance);
            }
        }
    }

    private void DrawItem(in DrawItem item)
    {
        var r = item.renderer;
        var parts = _meshes.Get(r.mesh!);
        if (parts.Length == 0)
        {
            return;
        }

        var material = r.material ?? FallbackMaterial;
        bool unlit = string.Equals(material.shaderName, ShaderNames.Unlit, StringComparison.Ordinal);
        float gloss = material.GetFloat(ShaderNames.GlossProperty);
        LitShader shader;
        Texture2D bound = default;
        Vector4 detailWeights = default;
        float detailRepeats = 0f;
        if (unlit)
        {
            // An unlit surface showing a camera's picture (a mirror's glass) shows it as it is.
            if (material.mainTexture is { } shown && _targets.Find(shown) is Texture2D picture)
            {
                shader = _unlitTextured;
                shader.SetTexture(picture);
                bound = picture;
            }
            else
            {
                shader = _unlit;
            }
        }
        else
        {
            int mask = LampMask(item.center, item.radius, out int lamps);
            var detail = material.GetTexture(ShaderNames.DetailTextureProperty) is { } tile ? _images.Get(tile) : null;
            var image = detail == null && material.mainTexture is { } texture ? _images.Get(texture) : null;
            if (detail is Texture2D pattern)
            {
                shader = Detailed(lamps, gloss > 0f);
                shader.SetTexture(pattern);
                bound = pattern;
                detailWeights = DetailWeights(material, out detailRepeats);
            }
            else
            {
                shader = image is Texture2D ? _textured[lamps] : gloss > 0f ? _glossy[lamps] : _lit[lamps];
            }

            if (image is Texture2D picture)
            {
                shader.SetTexture(picture);
                bound = picture;
            }

            SendFrameOnce(shader);
            shader.UseLamps(mask);
            shader.SetDetail(detailWeights, detailRepeats);
        }

        if (material.transparent)
        {
            SetAdditive(material.IsKeywordEnabled(ShaderNames.AdditiveKeyword));
        }

        var world = r.transform.localToWorldMatrix;

        // A mirroring transform turns the winding round, so the other side must be culled.
        SetCull(front: world.GetDeterminant() >= 0f);
        bool fogged = !material.IsKeywordEnabled(ShaderNames.NoFogKeyword);
        shader.SetSurface(material.color, material.emission, fogged, gloss);
        var transform = Matrix4x4.Transpose(world);
        if (_recording)
        {
            Capture!.Add(new CapturedDraw(r.mesh!, shader, material.color, material.emission, fogged, gloss, shader.LastLampMask, _frontCulled, material.transparent, _additive, transform, bound, detailWeights, detailRepeats));
        }

        for (int p = 0; p < parts.Length; p++)
        {
            Raylib.DrawMesh(parts[p], shader.Material, transform);
            DrawCalls++;
        }
    }

    /// <summary>
    /// Draws a captured frame again with plain raylib calls: first the cameras' pictures it was drawn with (the
    /// mirrors, into the same images), then the main view; no gathering, culling, sorting, particles, glows or
    /// screen effects, the shaders' frame values as they were left by the last frame drawn. With
    /// <paramref name="defaultShader"/> every mesh is drawn with raylib's own material in its colour instead: what the
    /// geometry costs without the game's lighting and fog.
    /// </summary>
    public void DrawCaptured(CapturedFrame frame, bool defaultShader = false)
    {
        ArgumentNullException.ThrowIfNull(frame);
        for (int i = 0; i < frame.targetViews.Count; i++)
        {
            var picture = frame.targetViews[i];
            Raylib.BeginTextureMode(_targets.TargetFor(picture.image));
            DrawCapturedView(picture.view, defaultShader);
            Raylib.EndTextureMode();
        }

        DrawCapturedView(frame, defaultShader);
    }

    private void DrawCapturedView(CapturedFrame frame, bool defaultShader)
    {
        Raylib.ClearBackground(ColorConvert.ToRaylib(frame.clear));
        Raylib.BeginMode3D(new Camera3D(frame.eye, frame.eye + frame.forward, Vector3.UnitY, frame.fieldOfView, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(frame.projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(frame.view));
        Rlgl.EnableBackfaceCulling();
        for (int i = 0; i < _lit.Length; i++)
        {
            _lit[i].ForgetSurface();
            _glossy[i].ForgetSurface();
            _textured[i].ForgetSurface();
            _detailed[i]?.ForgetSurface();
            _detailedGlossy[i]?.ForgetSurface();
        }

        _unlit.ForgetSurface();
        _unlitTextured.ForgetSurface();
        bool depthMask = true;
        var draws = frame.draws;
        for (int i = 0; i < draws.Count; i++)
        {
            var d = draws[i];
            if (d.transparent == depthMask)
            {
                depthMask = !d.transparent;
                if (depthMask)
                {
                    Rlgl.EnableDepthMask();
                }
                else
                {
                    Rlgl.DisableDepthMask();
                }
            }

            SetAdditive(d.additive);
            SetCull(d.frontCulled);
            RlMaterial material;
            if (defaultShader)
            {
                material = _plain;
                material.Maps[(int)MaterialMapIndex.Albedo].Color = ColorConvert.ToRaylib(d.color);
            }
            else
            {
                d.shader.UseLamps(d.lampMask);
                d.shader.SetSurface(d.color, d.emission, d.fogged, d.gloss);
                d.shader.SetDetail(d.detailWeights, d.detailRepeats);
                if (d.texture.Id != 0)
                {
                    d.shader.SetTexture(d.texture);
                }

                material = d.shader.Material;
            }

            var parts = _meshes.Get(d.mesh);
            for (int p = 0; p < parts.Length; p++)
            {
                Raylib.DrawMesh(parts[p], material, d.transform);
            }
        }

        SetAdditive(false);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (int i = 0; i < frame.sprites.Count; i++)
        {
            DrawCapturedSprites(frame.sprites[i]);
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        SetCull(front: false);
        Raylib.EndMode3D();
    }

    /// <summary>Sprites the way a plain raylib program draws moving quads: immediate mode with the soft disc.</summary>
    private void DrawCapturedSprites(CapturedSprites sprites)
    {
        if (sprites.additive)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }

        Rlgl.SetTexture(_disc.Id);
        Rlgl.Begin(DrawMode.Quads);
        var corners = sprites.corners;
        var colors = sprites.colors;
        for (int v = 0; v + 3 < corners.Length; v += 4)
        {
            for (int k = 0; k < 4; k++)
            {
                var c = colors[v + k];
                var p = corners[v + k];
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(k is 1 or 2 ? 1f : 0f, k >= 2 ? 1f : 0f);
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
        if (sprites.additive)
        {
            Raylib.EndBlendMode();
        }
    }

    /// <summary>A detail image's channel weights, and its repeats a metre from the metres one repeat covers.</summary>
    private static Vector4 DetailWeights(EngineMaterial material, out float repeatsPerMetre)
    {
        float tile = material.GetFloat(ShaderNames.DetailTileProperty);
        repeatsPerMetre = tile > 0f ? 1f / tile : 0.25f;
        var w = material.GetColor(ShaderNames.DetailWeightsProperty);
        return new Vector4(w.r, w.g, w.b, w.a);
    }

    /// <summary>The frame's lamps whose reach touches a sphere: only those are summed for its pixels.</summary>
    private int LampMask(Vector3 center, float radius, out int count)
    {
        var lamps = _lamps.Chosen;
        int mask = 0, n = 0;
        for (int i = 0; i < lamps.Length && n < _lampCap; i++)
        {
            var l = lamps[i];
            float reach = l.range + radius;
            if (Vector3.DistanceSquared(l.position, center) < reach * reach)
            {
                mask |= 1 << i;
                n++;
            }
        }

        count = n;
        return mask;
    }

    private void SetAdditive(bool additive)
    {
        if (additive == _additive)
        {
            return;
        }

        _additive = additive;
        if (additive)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
        }
        else
        {
            Raylib.EndBlendMode();
        }
    }

    /// <summary>Culls the front (or back) faces of our winding; <see cref="_frontCulled"/> is what OpenGL was told.</summary>
    private void SetCull(bool front)
    {
        bool gl = front != _windingFlipped;
        if (gl == _frontCulled)
        {
            return;
        }

        _frontCulled = gl;
        Rlgl.SetCullFace(gl ? NativeRlgl.CullFront : NativeRlgl.CullBack);
    }
}
