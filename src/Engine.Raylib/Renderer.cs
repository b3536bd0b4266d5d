using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>
/// What the last frame sent to the GPU: the world's instanced mesh draws with their triangles and instances, and,
/// when counted (else -1), every GL draw call of the frame and the flushes of Raylib's batch of 2D shapes.
/// </summary>
public readonly record struct RenderStats(int MeshDraws, int Triangles, int Instances, int DrawCalls = -1, int BatchFlushes = -1);

/// <summary>
/// Draws the world as the chosen camera sees it: sky, opaque surfaces, then blob shadows, particles and
/// see-through surfaces from far to near. Every surface goes through one instanced draw per mesh and shading,
/// culled by the quality level's draw distance and by the view. The world is handed to the GPU in a few pieces
/// as it goes: the software renderer rasterises one piece on its threads while the next is being prepared,
/// instead of all of it only when the frame is shown.
/// </summary>
internal sealed class Renderer : IDisposable
{
    /// <summary>Triangles sent before the world so far is handed over; a level's view is about three pieces.</summary>
    private const int TrianglesPerPiece = 6000;

    private readonly SceneShader _shader = new();
    private readonly MeshCache _meshes = new();
    private readonly InstanceCopies _instances = new();
    private readonly DrawList _list = new();
    private readonly BlobShadows _shadows = new();
    private readonly SkyPainter _sky = new();
    private readonly ParticleBillboards _particles = new();
    private readonly Action<Mesh, Shade, Matrix4x4[], int> _submit;
    private int _meshDraws, _triangles, _instanceCount, _sinceFlush;

    public Renderer(LogSink log)
    {
        if (!_shader.IsValid) log.Error("The world shader did not compile; surfaces will not draw.");
        _submit = Submit;
    }

    public RenderStats Stats => new(_meshDraws, _triangles, _instanceCount);

    public void Draw(FrameScene scene, QualityLevel quality, float time, int width, int height)
    {
        _meshDraws = _triangles = _instanceCount = _sinceFlush = 0;
        // The sky and the UI are flat shapes that come in either winding; only the world culls back faces.
        Rlgl.DisableBackfaceCulling();
        var settings = scene.Settings;
        var camera = scene.Camera;
        // Under a sky the clear colour is the fog, which is what the world fades into where nothing is drawn.
        ClearBackground((camera != null && settings.DrawSky ? settings.FogColor : settings.Background).ToRaylib());
        if (camera == null || width <= 0 || height <= 0) return;

        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(width / (float)height);
        float drawDistance = MathF.Min(quality.DrawDistance, camera.FarClip);
        float focal = height * 0.5f / MathF.Tan(camera.FieldOfView * MathX.Deg2Rad * 0.5f);
        var culling = new Culling(viewProjection, eye, drawDistance, focal);

        if (settings.DrawSky) _sky.Paint(settings, camera, width, height, time);
        GlSync.Flush();

        _meshes.BeginFrame();
        _instances.BeginFrame();
        _list.Clear();
        _shadows.Clear();
        CollectRenderers(scene, culling, quality.Shadows, eye);
        foreach (var batch in scene.Batches) _instances.AddVisible(batch, culling, quality.FoliageDensity, _list, eye);
        if (quality.Shadows) _shadows.AddDiscs(culling, _list, eye);
        foreach (var system in scene.Particles) _particles.Add(system, culling, camera, _list);

        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        BeginMode3D(new Camera3D(eye, eye + forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective));
        Rlgl.EnableBackfaceCulling();
        SetFrameUniforms(scene, settings, quality, camera, drawDistance, time);

        var opaque = _list.Opaque;
        for (int i = 0; i < opaque.Count; i++) Submit(opaque[i].Mesh, opaque[i].Shade, opaque[i].Instances, opaque[i].Count);
        // See-through surfaces and shadows blend over what is behind them but must not hide each other.
        Rlgl.DisableDepthMask();
        _list.ForEachSeeThroughRun(_submit);
        Rlgl.EnableDepthMask();

        EndMode3D();
        Rlgl.DisableBackfaceCulling();
        GlSync.Flush();
    }

    private void CollectRenderers(FrameScene scene, in Culling culling, bool shadows, Vector3 eye)
    {
        foreach (var r in scene.Renderers)
        {
            var mesh = r.Mesh;
            var world = r.Transform.LocalToWorld;
            var (centre, radius) = Culling.BoundingSphere(mesh.Bounds, world);
            if (shadows && r.CastShadow && culling.IsVisible(centre, radius * 2f)) _shadows.AddPart(r.Transform, mesh.Bounds, world, centre, radius);
            // Far-reaching surfaces skip the draw distance, never the view: what is behind the camera is never seen.
            if (r.AlwaysDraw ? !culling.InFrustum(centre, radius) : !culling.IsVisible(centre, radius)) continue;
            var material = r.Material;
            _list.Add(mesh, Shade.Of(material), DrawList.Pack(world, Colors.Multiply(material.Color, r.Tint)), centre, eye);
        }
    }

    private void SetFrameUniforms(FrameScene scene, RenderSettingsState settings, QualityLevel quality, Camera camera, float drawDistance, float time)
    {
        var towardsSun = settings.SunDirection;
        var sunColor = settings.SunColor;
        if (scene.Sun != null)
        {
            towardsSun = -scene.Sun.Transform.Forward;
            sunColor = scene.Sun.Color * scene.Sun.Intensity;
        }
        // The quality level's fog hides its draw distance; a scene may ask for thicker fog, or none.
        float fog = settings.FogDensity > 0f ? MathF.Max(settings.FogDensity, quality.FogDensity) : 0f;
        _shader.SetFrame(camera.Transform.Position, towardsSun, sunColor, settings.Ambient * (1f + camera.FillLight), settings.FogColor, fog, drawDistance, time);
    }

    private unsafe void Submit(Mesh mesh, Shade shade, Matrix4x4[] instances, int count)
    {
        if (count == 0 || mesh.TriangleCount == 0) return;
        var gpu = _meshes.Get(mesh);
        _shader.SetShade(shade);
        fixed (Matrix4x4* p = instances) DrawMeshInstanced(gpu, _shader.Material, p, count);
        _meshDraws++;
        _instanceCount += count;
        _triangles += count * mesh.TriangleCount;
        _sinceFlush += count * mesh.TriangleCount;
        if (_sinceFlush < TrianglesPerPiece) return;
        _sinceFlush = 0;
        GlSync.Flush();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shader.Dispose();
    }
}
