/*
 * Draws one frame of the 3D world, camera by camera, through raylib's low-level state. Draw first
 * brings the GPU caches in line with the scene, then DrawCamera fills the background, sets the
 * matrices, and submits culled renderers and batches to DrawMesh, which looks up the GPU copies
 * and picks the plain or textured shader. Glows are 2D shapes and so lie outside the Begin3D and
 * End3D pair. Lists, comparisons and the two raylib materials are reused between frames, so the
 * code is not reentrant and relies on values being set again before each use.
 */
using System.Numerics;
using Offroad.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = Offroad.Engine.Rendering.Camera;
using EngineMaterial = Offroad.Engine.Rendering.Material;
using EngineMesh = Offroad.Engine.Rendering.Mesh;
using RlColor = Raylib_cs.Color;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Offroad.Engine.Raylib;

/// <summary>
/// Draws the 3D scene for every enabled camera: clear or sky, sun glow and clouds, opaque
/// renderers and merged static batches, then transparent ones back to front, then lamp flares.
/// The engine's left-handed matrices go to the GPU as they are; only the culling side flips.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly GpuMeshCache _meshes = new();
    private readonly GpuTextureCache _textures;
    private readonly LitShader _plainShader = new(textured: false);
    private readonly LitShader _texturedShader = new(textured: true);
    private readonly RlMaterial _plain;
    private readonly RlMaterial _textured;
    /// <summary>
    /// Raylib's own default texture, borrowed here for materials without one; it is not ours to
    /// unload.
    /// </summary>
    private readonly RlTexture _white;
    private readonly EngineMaterial _fallback = new("default") { Color = new Color(0.7f, 0.7f, 0.7f) };
    // About a tenth of a busy track view (6,000 triangles): often enough for the rasteriser's workers to keep
    // pace, seldom enough that each hand-over's set-up stays small. 3,000 and 12,000 measured slower.
    private readonly SubmissionBudget _handOver = new(6000);
    private readonly List<MeshRenderer> _transparent = [];
    private readonly Comparison<MeshRenderer> _farthestFirst;
    private readonly List<StaticBatch> _batchOrder = [];
    private readonly Comparison<StaticBatch> _nearestBatchFirst;
    /// <summary>
    /// The current camera's position. Both comparisons read it, so it must be set before either
    /// list is sorted.
    /// </summary>
    private Vector3 _eye;
    /// <summary>
    /// Starts at -1 so that a load count of 0 already differs and the first Draw prepares the
    /// scene.
    /// </summary>
    private int _sceneLoads = -1;

    public SceneDrawer(GpuTextureCache textures)
    {
        _textures = textures;
        _plain = LoadMaterialDefault();
        _plain.Shader = _plainShader.Shader;
        _textured = LoadMaterialDefault();
        _textured.Shader = _texturedShader.Shader;
        _white = new RlTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        // Both comparisons are made once here because a lambda that reads _eye would otherwise
        // allocate at each sort. This one measures to the nearest point of the box, so batches
        // around the camera tie at 0.
        _nearestBatchFirst = (a, b) => DistanceSquared(a.Bounds, _eye).CompareTo(DistanceSquared(b.Bounds, _eye));
        // The operands are swapped to get descending order, measured between centres.
        _farthestFirst = (a, b) => Vector3.DistanceSquared(b.WorldBounds.Center, _eye).CompareTo(Vector3.DistanceSquared(a.WorldBounds.Center, _eye));
    }

    public bool ShaderValid => _plainShader.Valid && _texturedShader.Valid;

    /// <summary>Draw calls issued in the last frame (meshes and chunks), for the performance notes.</summary>
    public int DrawCalls { get; private set; }

    public void Draw(GameHost host)
    {
        var world = host.Rendering;
        // Retired meshes are freed every frame, before anything is looked up, so rebuilt batches
        // do not pile up on the GPU.
        _meshes.Release(world);
        if (host.Scenes.LoadCount != _sceneLoads)
        {
            _sceneLoads = host.Scenes.LoadCount;
            // Sweeping before warming frees the old scene's meshes before the new ones take up
            // memory.
            _meshes.Sweep(world);
            Warm(world);
        }
        // Reset once per frame rather than per camera, so the count adds up over all cameras.
        DrawCalls = 0;
        var width = host.Screen.Width;
        var height = host.Screen.Height;
        if (world.Cameras.Count == 0)
        {
            ClearBackground(new RlColor(0, 0, 0, 255));
            return;
        }
        // Index loops: these lists are interfaces, whose enumerators would allocate every frame.
        for (var i = 0; i < world.Cameras.Count; i++) DrawCamera(host, world.Cameras[i], width, height);
    }

    /// <summary>Uploads everything the new scene may draw now, so nothing is prepared mid-play when it first comes into view.</summary>
    private void Warm(RenderWorld world)
    {
        for (var i = 0; i < world.Renderers.Count; i++)
        {
            var r = world.Renderers[i];
            // A batched renderer is drawn through its batch's chunks, so its own mesh is not
            // uploaded; its material's texture still is.
            if (r.Mesh is not null && r.Batch is null) _meshes.Get(r.Mesh);
            if (r.Material?.Texture is { } t) _textures.Get(t);
        }
        for (var i = 0; i < world.Batches.Count; i++)
        {
            var b = world.Batches[i];
            for (var k = 0; k < b.Chunks.Count; k++) _meshes.Get(b.Chunks[k]);
            if (b.Material.Texture is { } t) _textures.Get(t);
        }
    }

    private void DrawCamera(GameHost host, EngineCamera camera, int width, int height)
    {
        var settings = host.RenderSettings;
        var view = camera.ViewMatrix;
        var projection = camera.ProjectionMatrix;
        // The engine uses row vectors, so the view comes first in the product.
        var viewProjection = view * projection;
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                ClearBackground(ToRl(settings.Fog ? settings.FogColor : settings.EffectiveSkyHorizon));
                SkyPainter.Paint(settings, camera, viewProjection, width, height);
                DrawSunGlow(host, camera, viewProjection, width, height);
                break;
            case CameraClearFlags.SolidColor:
                ClearBackground(ToRl(camera.BackgroundColor));
                break;
            case CameraClearFlags.DepthOnly:
                // Keep the picture, forget its depth: the clear skips masked-off colour channels.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
                break;
        }

        Begin3D(view, projection);
        // The clear and the sky can be filled while the scenery is still being submitted.
        GlFlush.Now();
        // The flush has just handed over the pending work, so the triangle budget starts afresh.
        _handOver.Reset();
        var sun = host.Rendering.Sun;
        // Without a sun, a fixed slanting grey light keeps shapes readable. It is normalised
        // because the shader expects a unit direction.
        var lightDirection = sun is null ? Vector3.Normalize(new Vector3(0.3f, -1f, 0.4f)) : sun.Transform.Forward;
        var lightColor = sun is null ? new Vector3(0.6f) : sun.Color.ToVector3() * sun.Intensity;
        _eye = camera.Transform.Position;
        // Each program keeps its own uniforms, so both need the scene values, whichever materials
        // follow.
        foreach (var shader in (ReadOnlySpan<LitShader>)[_plainShader, _texturedShader])
            shader.SetScene(lightDirection, lightColor, settings.AmbientSkyColor.ToVector3(), settings.AmbientGroundColor.ToVector3(),
                settings.FogColor.ToVector3(), settings.Fog ? settings.FogDensity : 0f, _eye);

        var frustum = new Frustum(viewProjection);
        // Past this distance fog has swallowed everything (over 99.9%): such scenery costs triangles and shows nothing.
        var fogged = settings.Fog && settings.FogDensity > 0f ? 2.63f / settings.FogDensity : float.MaxValue;
        // Squared to match DistanceSquared and spare a square root per object. Density 0.01 gives
        // a limit of 263 units, where the shader's exponent is 2.63², about 6.92, and the fog
        // share about 0.999. MaxValue is kept as it is, since squaring it would overflow to
        // infinity.
        var foggedSquared = fogged >= float.MaxValue ? float.MaxValue : fogged * fogged;
        _transparent.Clear();
        var renderers = host.Rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            // Batched renderers are skipped because their batch draws them below; drawing both
            // would double the geometry. Distance is taken to the nearest point of the box, so a
            // large object reaching out of the fog is kept.
            if (r.Batch is not null || r.Mesh is null || !frustum.Intersects(r.WorldBounds) || DistanceSquared(r.WorldBounds, _eye) > foggedSquared) continue;
            if (r.DrawRange != DrawRange.Any && !DrawRanges.Shows(r.DrawRange, DrawRanges.LevelDistance(r.WorldBounds, _eye), settings.NearRange)) continue;
            var m = r.Material ?? _fallback;
            // Alpha just under 1 already counts as transparent, and such renderers wait until all
            // opaque depth is in place.
            if (m.Transparent || m.Color.A < 0.999f) _transparent.Add(r);
            else DrawMesh(r.Mesh, m, r.Transform.LocalToWorld);
        }
        // Nearest first, so the depth test spares the software rasteriser shading hidden ground.
        var batches = host.Rendering.Batches;
        _batchOrder.Clear();
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            if (frustum.Intersects(b.Bounds) && DistanceSquared(b.Bounds, _eye) <= foggedSquared &&
                DrawRanges.Shows(b.DrawRange, DrawRanges.LevelDistance(b.Patch, _eye), settings.NearRange)) _batchOrder.Add(b);
        }
        _batchOrder.Sort(_nearestBatchFirst);
        for (var i = 0; i < _batchOrder.Count; i++)
        {
            var b = _batchOrder[i];
            // The identity matrix means that a batch's vertices must already be in world space.
            for (var k = 0; k < b.Chunks.Count; k++) DrawMesh(b.Chunks[k], b.Material, Matrix4x4.Identity);
        }
        if (_transparent.Count > 0)
        {
            _transparent.Sort(_farthestFirst);
            // Transparent surfaces still test against the scene's depth but do not write their
            // own, so they cannot hide one another. Queued geometry is flushed on both sides of
            // the switch, so that it is drawn under the state it was meant for. Depth writes must
            // come back on, because a later depth clear obeys the same mask.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var r in _transparent) DrawMesh(r.Mesh!, r.Material ?? _fallback, r.Transform.LocalToWorld);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
        }
        // Emptied now so that the list does not keep destroyed renderers alive until the next
        // frame.
        _transparent.Clear();
        End3D();
        // Needs the 2D projection that End3D has just restored, as flares are placed in pixels.
        DrawLampFlares(host, viewProjection, width, height);
    }

    /// <summary>Squared distance from a point to the nearest point of a box (0 inside it).</summary>
    private static float DistanceSquared(Bounds box, Vector3 p) => Vector3.DistanceSquared(Vector3.Clamp(p, box.Min, box.Max), p);

    private void DrawMesh(EngineMesh mesh, EngineMaterial material, Matrix4x4 model)
    {
        var chunks = _meshes.Get(mesh);
        // A mesh without triangles has no chunks, so no material state needs touching.
        if (chunks.Length == 0) return;
        var (r, g, b, a) = material.Color.ToBytes();
        var textured = material.Texture is not null;
        var rl = textured ? _textured : _plain;
        // The struct is a copy, but its Maps pointer leads to the shared material, so these values
        // stay until the next draw. Colour and texture must therefore both be written each time,
        // with white standing for no texture, or a mesh would inherit the last one's look.
        rl.Maps[(int)MaterialMapIndex.Diffuse].Color = new RlColor(r, g, b, a);
        rl.Maps[(int)MaterialMapIndex.Diffuse].Texture = material.Texture is { } t ? _textures.Get(t) : _white;
        (textured ? _texturedShader : _plainShader).SetSurface(material.Emission, material.GetTextureOffset("_MainTex"), Vector2.One);
        // raylib multiplies column vectors: hand it the transpose of our row-vector matrix.
        var transposed = Matrix4x4.Transpose(model);
        foreach (var chunk in chunks)
        {
            // Qualified because the bare name would mean this class's own method.
            Raylib_cs.Raylib.DrawMesh(chunk, rl, transposed);
            DrawCalls++;
            if (_handOver.Add(chunk.TriangleCount)) GlFlush.Now();
        }
    }

    private static void Begin3D(Matrix4x4 view, Matrix4x4 projection)
    {
        // The background is still queued under the 2D matrices and must be drawn before they
        // change. The projection is pushed here and popped in End3D, so the two calls must stay
        // paired.
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        // Our front faces are clockwise on screen, which GL calls back faces.
        Rlgl.SetCullFace(CullFront);
    }

    private static void End3D()
    {
        // Flushes first for the same reason as Begin3D, then puts back the culling, matrices and
        // depth setting that 2D drawing expects.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    /// <summary>
    /// Handles flares that share an object with a Light, while DrawLampFlares takes the rest, so no
    /// flare is drawn by both. It runs before the 3D pass, which lets scenery cover the sun.
    /// </summary>
    private static void DrawSunGlow(GameHost host, EngineCamera camera, Matrix4x4 viewProjection, int width, int height)
    {
        var flares = host.Rendering.Flares;
        for (var i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (flare.Brightness <= 0f || flare.GetComponent<Light>() is not { } light) continue;
            // The light travels along Forward, so its source is seen in the opposite direction.
            if (!SkyPainter.TryProjectDirection(-light.Transform.Forward, viewProjection, width, height, out var p)) continue;
            Glow(p, flare, height);
        }
    }

    private static void DrawLampFlares(GameHost host, Matrix4x4 viewProjection, int width, int height)
    {
        var flares = host.Rendering.Flares;
        for (var i = 0; i < flares.Count; i++)
        {
            var flare = flares[i];
            if (flare.Brightness <= 0f || flare.GetComponent<Light>() is not null) continue;
            var p = CameraMath.WorldToScreen(flare.Transform.Position, viewProjection, width, height);
            // Skips points that are not in front of the camera, which also keeps the division
            // below away from zero.
            if (p.Z <= 0f) continue;
            // Lamps shrink with distance; the sun does not.
            var scale = Math.Clamp(10f / p.Z, 0.05f, 1f);
            Glow(new Vector2(p.X, p.Y), flare, height * scale);
        }
    }

    private static void Glow(Vector2 at, LensFlare flare, float screenHeight)
    {
        var b = Math.Clamp(flare.Brightness, 0f, 2f);
        // Sizes are given for a screen 720 pixels high: size 100 at brightness 1 becomes a radius
        // of 150 at height 1080. Brightness above 1 widens the glow up to double, while its
        // opacity stops growing at 1.
        var radius = flare.Size * b * screenHeight / 720f;
        if (radius < 1f) return;
        var c = flare.Color;
        DrawCircleGradient((int)at.X, (int)at.Y, radius, ToRl(c.WithAlpha(0.55f * Math.Min(b, 1f))), ToRl(c.WithAlpha(0f)));
        // A small near-white core over the coloured halo makes the centre look hot.
        DrawCircleGradient((int)at.X, (int)at.Y, radius * 0.22f, ToRl(new Color(1f, 1f, 0.95f, Math.Min(b, 1f))), ToRl(c.WithAlpha(0f)));
    }

    internal static RlColor ToRl(Color c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new RlColor(r, g, b, a);
    }

    public void Dispose()
    {
        // The texture cache was passed in and is shared with the UI, so FrameRenderer disposes it
        // after this class.
        _meshes.Dispose();
        _plainShader.Dispose();
        _texturedShader.Dispose();
    }
}
