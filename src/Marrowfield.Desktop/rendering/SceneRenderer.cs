using System.Numerics;
using Marrowfield.Engine.Core;
using Marrowfield.Engine.Rendering;
using Marrowfield.Engine.Services;
using Raylib_cs;
using Color = Marrowfield.Engine.Rendering.Color;
using EngineMaterial = Marrowfield.Engine.Rendering.Material;
using GpuMesh = Raylib_cs.Mesh;
using Mesh = Marrowfield.Engine.Rendering.Mesh;
using RlMaterial = Raylib_cs.Material;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Draws the world through one camera: opaque surfaces, then blob shadows, then blended surfaces far to
/// near. Opaque surfaces that share a mesh and equal material values, and the blob shadows, are drawn
/// as one instanced draw each; a surface alone in its batch is drawn on its own. Each surface takes
/// the cheapest form of the shader that shows it (no texel read without a texture, no dropped texels
/// without cut-outs), nearest batches first, so hidden pixels are rejected by the depth test before
/// they are shaded (on a software renderer the ground comes first, see <see cref="FlushEveryTriangles"/>).
/// Surfaces that hide what lies behind them (no texel or colour lets light through) are drawn without
/// blending, which spares reading back every pixel they cover. Jointed figures are always drawn as
/// instances, their joints' placements read from a texture. The engine's world is left-handed (+Z forward); the
/// view mirrors Z for OpenGL, which also mirrors the winding, so the front faces are culled as
/// "front" here.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    /// <summary>Texels with less alpha than this are cut out of opaque surfaces.</summary>
    private const float OpaqueCutoff = 0.5f;
    /// <summary>Blended surfaces only drop texels that are all but invisible.</summary>
    private const float BlendedCutoff = 0.004f;
    private const float MinNearClip = 0.01f;
    /// <summary>Fog starts no later than this share of the draw distance, so far things fade rather than pop.</summary>
    private const float FogStartShare = 0.6f;
    /// <summary>Fewest draws of one batch worth an instanced draw.</summary>
    private const int MinInstances = 2;
    /// <summary>Half the view a mesh's stand-in distances are given for (60°): a narrower view brings things nearer.</summary>
    private static readonly float StandInHalfView = MathF.Tan(30f * Rotations.DegToRad);
    /// <summary>How much further than its rest bounds a jointed figure may reach (arms up, fallen over).</summary>
    private const float JointedReach = 1.6f;
    /// <summary>Metres ahead of the camera where the one point light a frame is chosen for: the hero and the fight.</summary>
    private const float LightFocusMetres = 6f;

    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);
    private static readonly Comparison<DrawItem> FarToNear = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly EngineMaterial FallbackMaterial = new("Default");

    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    /// <summary>The shaders of scenes lit by one light (or none), the scenes there are; those for more are made when first needed.</summary>
    private readonly LitShaderSet _oneLight = new(manyLights: false);
    private LitShaderSet? _manyLights;
    /// <summary>The one-light shaders with a muzzle flash's light, made once a scene has a flash to show.</summary>
    private LitShaderSet? _flash;
    private bool _flashRefused;
    /// <summary>This frame's shaders.</summary>
    private LitShaderSet _lit;
    private readonly TextureCutouts _cutouts = new(OpaqueCutoff);
    private readonly JointedInstances _jointedInstances = new();
    private readonly LitFrame _litFrame = new();
    private readonly BlobShadows _blobs = new();
    private readonly DrawBatches _batches = new();
    private readonly InstanceBuffer _instances = new();
    private readonly List<DrawItem> _opaque = new(1024);
    private readonly List<DrawItem> _blended = new(128);
    /// <summary>Faded opaque surfaces (the hero's parts near the crosshair), drawn one by one after the batches.</summary>
    private readonly List<DrawItem> _faded = new(32);
    private readonly List<(Matrix4x4 World, float Alpha)> _shadows = new(256);
    private RlMaterial _material;
    private readonly Texture2D _white;
    private Vector3 _mainLightDir = new(0, -1, 0);
    private int _shadowInstances = -1;
    private bool _blending = true;
    /// <summary>This frame's factor from distance to distance as seen through a 60° view.</summary>
    private float _standInScale = 1f;
    /// <summary>What <see cref="Prepare"/> worked out for <see cref="Draw"/>.</summary>
    private Matrix4x4 _view;
    private float _fieldOfView, _aspect, _near, _far;

    public SceneRenderer(GpuMeshCache meshes, GpuTextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _lit = _oneLight;
        _material.Shader = _lit.Single[LitSurface.Textured].Shader;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    /// <summary>
    /// Opaque triangles after which the drawing so far is handed over to be filled in, or 0 for never.
    /// A software renderer otherwise sorts a whole frame before it fills any pixel; handing over as it
    /// goes lets its drawing threads fill while the next triangles are still being sorted. With it the
    /// ground and floors, few triangles but most of the pixels, are drawn first and handed over at
    /// once: filling them while the standing things' vertices are sorted costs less than the hidden
    /// ground that the standing things then cover.
    /// </summary>
    public int FlushEveryTriangles { get; set; }

    /// <summary>Mesh draws issued in the last frame.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Renderers inside the view in the last frame.</summary>
    public int Visible => _opaque.Count + _blended.Count + _faded.Count;

    /// <summary>True from <see cref="Prepare"/> until <see cref="Draw"/> has drawn what it worked out.</summary>
    public bool Prepared { get; private set; }

    /// <summary>
    /// Works out what the scene through <paramref name="camera"/>, into a target of the given
    /// <paramref name="aspect"/>, will draw: what is in view, its batches, shadows and instances. It
    /// draws nothing, so it may run while the last frame's pixels are still being filled;
    /// <see cref="Draw"/> sends the instances and draws it.
    /// </summary>
    public void Prepare(Runtime runtime, Camera camera, float aspect, QualityLevel quality)
    {
        _near = MathF.Max(MinNearClip, camera.NearClip);
        _far = MathF.Max(_near + 0.1f, MathF.Min(camera.FarClip, quality.DrawDistance));
        _aspect = aspect;
        _fieldOfView = camera.FieldOfView;
        _view = camera.ViewMatrix;
        var camPos = camera.Transform.Position;

        Collect(runtime.Registry.Renderers, _view, camPos, _fieldOfView, aspect, _near, _far);
        SetFrameValues(runtime, _far, camPos + camera.Transform.Forward * LightFocusMetres);
        _batches.Build(_opaque, camPos, layersFirst: FlushEveryTriangles > 0);
        _shadows.Clear();
        if (quality.Shadows) PlaceShadows();
        FillInstances();
        Prepared = true;
    }

    /// <summary>Draws the scene last prepared into the current target; nothing when none was.</summary>
    public void Draw(long frame)
    {
        DrawCalls = 0;
        if (!Prepared) return;
        Prepared = false;
        _lit.SetFrame(_litFrame);
        if (_lit.Jointed is not null) _jointedInstances.Upload();
        if (_lit.Instanced is not null) _instances.Upload();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(Raymath.MatrixPerspective(_fieldOfView * Rotations.DegToRad, _aspect, _near, _far));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        // Our matrices act on row vectors; the library's on columns, hence the transposes.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(_view * MirrorZ));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        // The same product the library makes for single draws, less the model.
        var viewProjection = Raymath.MatrixMultiply(Raymath.MatrixMultiply(Rlgl.GetMatrixTransform(), Rlgl.GetMatrixModelview()), Rlgl.GetMatrixProjection());
        _lit.SetViewProjection(viewProjection);

        int sinceFlush = 0;
        for (int i = 0; i < _batches.Count; i++)
        {
            var batch = _batches.NearToFar(i);
            DrawBatch(batch, frame);
            sinceFlush += batch.Mesh.TriangleCount * batch.Items.Count;
            if (FlushEveryTriangles > 0 && (sinceFlush >= FlushEveryTriangles || i + 1 == _batches.LayersFirst))
            {
                GlCalls.Flush();
                sinceFlush = 0;
            }
        }
        for (int i = 0; i < _faded.Count; i++) DrawFaded(_faded[i], frame);
        if (FlushEveryTriangles > 0) GlCalls.Flush();
        SetBlending(true);
        Rlgl.DisableDepthMask();
        DrawShadows(frame);
        _blended.Sort(FarToNear);
        for (int i = 0; i < _blended.Count; i++) DrawSurface(_blended[i], frame);
        Rlgl.EnableDepthMask();

        Rlgl.DisableShader();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        _batches.Clear();
    }

    /// <summary>Frees GPU copies and ground records nothing uses any more.</summary>
    public void Sweep() => _blobs.Sweep();

    private void Collect(List<MeshRenderer> renderers, Matrix4x4 view, Vector3 camPos, float fov, float aspect, float near, float far)
    {
        _opaque.Clear();
        _blended.Clear();
        _faded.Clear();
        float ky = MathF.Tan(fov * 0.5f * Rotations.DegToRad), kx = ky * aspect;
        float nx = 1f / MathF.Sqrt(1f + kx * kx), ny = 1f / MathF.Sqrt(1f + ky * ky);
        float standInScale = _standInScale = ky / StandInHalfView;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var mesh = r.Mesh;
            if (mesh is null || mesh.Vertices.Length == 0 || r.Fade >= 1f) continue;
            var item = new DrawItem { Renderer = r, Mesh = mesh, Material = r.SharedMaterial ?? FallbackMaterial, World = r.Transform.LocalToWorld, Fade = r.Fade };
            Bounds(mesh, item.World, out item.Centre, out item.Extent);
            float radius = item.Extent.Length();
            bool jointed = r.Joints is not null && mesh.IsJointed;
            if (jointed) radius *= JointedReach;
            var v = Vector3.Transform(item.Centre, view);
            if (v.Z + radius < near || v.Z - radius > far) continue;
            if ((MathF.Abs(v.X) - kx * v.Z) * nx > radius || (MathF.Abs(v.Y) - ky * v.Z) * ny > radius) continue;
            item.Distance = Vector3.Distance(camPos, item.Centre);
            if (mesh.Distant is not null)
            {
                item.Mesh = mesh.ForDistance(item.Distance * standInScale);
                if (item.Mesh.Vertices.Length == 0) continue;
            }
            item.Jointed = jointed && item.Mesh.IsJointed;
            // Jointed figures have only the instanced way in, which draws them as opaque.
            if (item.Material.Transparent && !item.Jointed) _blended.Add(item);
            else if (item.Fade > 0f && !item.Jointed) _faded.Add(item);
            else _opaque.Add(item);
        }
    }

    /// <summary>The world box of a mesh's local box under a placement.</summary>
    private static void Bounds(Mesh mesh, in Matrix4x4 m, out Vector3 centre, out Vector3 extent)
    {
        var c = (mesh.BoundsMin + mesh.BoundsMax) * 0.5f;
        var e = (mesh.BoundsMax - mesh.BoundsMin) * 0.5f;
        centre = Vector3.Transform(c, m);
        extent = new Vector3(
            MathF.Abs(m.M11) * e.X + MathF.Abs(m.M21) * e.Y + MathF.Abs(m.M31) * e.Z,
            MathF.Abs(m.M12) * e.X + MathF.Abs(m.M22) * e.Y + MathF.Abs(m.M32) * e.Z,
            MathF.Abs(m.M13) * e.X + MathF.Abs(m.M23) * e.Y + MathF.Abs(m.M33) * e.Z);
    }

    /// <summary>The frame's light and fog values, and the shaders that light by them.</summary>
    private void SetFrameValues(Runtime runtime, float far, Vector3 focus)
    {
        var lights = runtime.Registry.Lights;
        var f = _litFrame;
        f.LightCount = Math.Min(lights.Count, LitFrame.MaxLights);
        _mainLightDir = new Vector3(0.3f, -1f, 0.4f);
        // An absent light is one of no colour, which the one-light shaders add in as nothing.
        Array.Clear(f.LightColors);
        for (int i = 0; i < f.LightCount; i++)
        {
            var l = lights[i];
            var dir = Vector3.Normalize(l.Transform.Forward);
            if (i == 0) _mainLightDir = dir;
            f.LightDirections[i] = dir;
            f.LightColors[i] = new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity;
        }
        _mainLightDir = Vector3.Normalize(_mainLightDir);
        var s = runtime.Lighting;
        f.FogRange = Vector2.Zero;
        if (s.Fog)
        {
            float end = MathF.Min(s.FogEnd, far);
            f.FogRange = new Vector2(MathF.Min(s.FogStart, end * FogStartShare), end);
        }
        f.Ambient = Rgb(s.Ambient);
        f.FogColor = Rgb(s.FogColor);
        // One point light a frame: the one that lights most where the camera looks, a muzzle flash or else the nearest lamp.
        f.FlashRange = 0f;
        float best = 0f;
        var points = runtime.Registry.PointLights;
        for (int i = 0; i < points.Count; i++)
        {
            var p = points[i];
            if (p.Range <= 0f || p.Intensity <= 0f) continue;
            var at = p.Transform.Position;
            float reach = p.Range * p.Range;
            float lit = p.Glow.LengthSquared() * reach / (reach + Vector3.DistanceSquared(at, focus));
            if (lit <= best) continue;
            best = lit;
            f.FlashPosition = at;
            f.FlashColor = p.Glow;
            f.FlashRange = p.Range;
        }
        _lit = f.LightCount <= 1 ? _oneLight : _manyLights ??= new LitShaderSet(manyLights: true);
        // Made when a scene's first flash light is, before the first shot, so a shot never waits on a compile.
        if (runtime.Registry.PointLightsMade > 0 && _flash is null && !_flashRefused && f.LightCount <= 1) MakeFlashShaders();
        if (f.FlashRange > 0f && _lit == _oneLight && _flash is not null) _lit = _flash;
    }

    // A driver that refuses the flash's forms, or any variant the plain ones have, leaves flashes unlit.
    private void MakeFlashShaders()
    {
        try
        {
            var set = new LitShaderSet(manyLights: false, flash: true);
            if ((set.Instanced is null && _oneLight.Instanced is not null) || (set.Jointed is null && _oneLight.Jointed is not null))
            {
                set.Dispose();
                throw new InvalidOperationException("The flash's lit shaders lack a variant.");
            }
            _flash = set;
        }
        catch (InvalidOperationException e)
        {
            _flashRefused = true;
            Log.Warning($"{e.Message} Muzzle flashes light nothing.");
        }
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private void PlaceShadows()
    {
        for (int i = 0; i < _opaque.Count; i++)
        {
            var item = _opaque[i];
            if (!item.Renderer.CastShadows || item.Material.Unlit) continue;
            if (_blobs.TryPlace(item, _mainLightDir, item.Distance * _standInScale, out var world, out var alpha)) _shadows.Add((world, alpha));
        }
    }

    /// <summary>Writes every instanced draw's placements, batches first and then the shadows, for <see cref="Draw"/> to send.</summary>
    private void FillInstances()
    {
        _instances.Clear();
        _jointedInstances.Clear();
        _shadowInstances = -1;
        if (_lit.Jointed is not null)
        {
            for (int b = 0; b < _batches.Count; b++)
            {
                var batch = _batches[b];
                if (!batch.Jointed) continue;
                batch.FirstInstance = _jointedInstances.Count;
                for (int i = 0; i < batch.Items.Count; i++) _jointedInstances.Add(_opaque[batch.Items[i]].Renderer);
            }
        }
        if (_lit.Instanced is null) return;
        for (int b = 0; b < _batches.Count; b++)
        {
            var batch = _batches[b];
            if (batch.Jointed || batch.Items.Count < MinInstances) continue;
            batch.FirstInstance = _instances.Count;
            for (int i = 0; i < batch.Items.Count; i++) _instances.Add(_opaque[batch.Items[i]].World, Vector4.One);
        }
        if (_shadows.Count >= MinInstances)
        {
            _shadowInstances = _instances.Count;
            // The shadow's darkness rides on the tint, the one thing that differs between shadows.
            for (int i = 0; i < _shadows.Count; i++) _instances.Add(_shadows[i].World, new Vector4(1, 1, 1, _shadows[i].Alpha));
        }
    }

    private void DrawBatch(DrawBatch batch, long frame)
    {
        SetBlending(!Hides(batch.Material));
        if (batch.Jointed)
        {
            DrawJointed(batch, frame);
            return;
        }
        if (_lit.Instanced is not null && batch.Items.Count >= MinInstances && _meshes.TryGet(batch.Mesh, frame, out var gpu))
        {
            var shader = BindOpaqueSurface(_lit.Instanced, batch.Material, frame);
            if (DrawInstances(gpu, shader, batch.FirstInstance, batch.Items.Count)) return;
        }
        for (int i = 0; i < batch.Items.Count; i++) DrawSurface(_opaque[batch.Items[i]], frame);
    }

    private void DrawJointed(DrawBatch batch, long frame)
    {
        if (_lit.Jointed is null || !_meshes.TryGet(batch.Mesh, frame, out var gpu)) return;
        var shader = BindOpaqueSurface(_lit.Jointed, batch.Material, frame);
        Rlgl.EnableShader(shader.Shader.Id);
        if (_jointedInstances.Draw(gpu, shader, batch.FirstInstance, batch.Items.Count)) DrawCalls++;
    }

    /// <summary>True when a surface of this material hides all that lies behind it, so it needs no blending.</summary>
    private bool Hides(EngineMaterial m) => m.Color.A >= 1f && _cutouts.IsSolid(m.MainTexture);

    /// <summary>Switches blending, going to the driver only when it changes; it is on outside the opaque pass.</summary>
    private void SetBlending(bool on)
    {
        if (on == _blending) return;
        _blending = on;
        if (on) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
    }

    /// <summary>An opaque batch's texture and surface uniforms, in the form of an instanced variant its texture needs.</summary>
    private LitShader BindOpaqueSurface(LitShaderForms forms, EngineMaterial m, long frame)
    {
        var shader = forms.For(m.MainTexture, blended: false, _cutouts);
        BindTexture(m.MainTexture, frame);
        shader.SetSurface(m.Color.ToVector4(), Rgb(m.Emission), m.Unlit, OpaqueCutoff, m.TextureScale);
        return shader;
    }

    private bool DrawInstances(in GpuMesh gpu, LitShader shader, int first, int count)
    {
        Rlgl.EnableShader(shader.Shader.Id);
        if (!_instances.Draw(gpu, shader, first, count)) return false;
        DrawCalls++;
        return true;
    }

    private void BindTexture(Texture? texture, long frame)
    {
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture is null ? _white.Id : _textures.Get(texture, frame).Id);
    }

    private unsafe void DrawSurface(in DrawItem item, long frame)
    {
        if (!_meshes.TryGet(item.Mesh, frame, out var gpu)) return;
        var m = item.Material;
        bool blended = m.Transparent && !item.Jointed;
        var shader = _lit.Single.For(m.MainTexture, blended, _cutouts);
        _material.Shader = shader.Shader;
        _material.Maps[0].Texture = m.MainTexture is { } tex ? _textures.Get(tex, frame) : _white;
        shader.SetSurface(m.Color.ToVector4(), Rgb(m.Emission), m.Unlit, blended ? BlendedCutoff : OpaqueCutoff, m.TextureScale);
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(item.World));
        DrawCalls++;
    }

    // A faded surface leaves pixels out rather than blending, so it needs no sorting and hides what it still covers.
    private unsafe void DrawFaded(in DrawItem item, long frame)
    {
        if (!_meshes.TryGet(item.Mesh, frame, out var gpu)) return;
        var m = item.Material;
        SetBlending(!Hides(m));
        var shader = _lit.Faded.For(m.MainTexture, blended: false, _cutouts);
        _material.Shader = shader.Shader;
        _material.Maps[0].Texture = m.MainTexture is { } tex ? _textures.Get(tex, frame) : _white;
        shader.SetSurface(m.Color.ToVector4(), Rgb(m.Emission), m.Unlit, OpaqueCutoff, m.TextureScale);
        shader.SetFade(item.Fade);
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(item.World));
        DrawCalls++;
    }

    private unsafe void DrawShadows(long frame)
    {
        if (_shadows.Count == 0 || !_meshes.TryGet(Primitives.Quad, frame, out var quad)) return;
        var texture = _textures.Get(_blobs.Texture, frame);
        if (_shadowInstances >= 0)
        {
            BindTexture(_blobs.Texture, frame);
            var blob = _lit.Instanced![LitSurface.Cutout];
            blob.SetSurface(new Vector4(0, 0, 0, 1), Vector3.Zero, true, BlendedCutoff, 1f);
            if (DrawInstances(quad, blob, _shadowInstances, _shadows.Count)) return;
        }
        var single = _lit.Single[LitSurface.Cutout];
        _material.Shader = single.Shader;
        _material.Maps[0].Texture = texture;
        for (int i = 0; i < _shadows.Count; i++)
        {
            single.SetSurface(new Vector4(0, 0, 0, _shadows[i].Alpha), Vector3.Zero, true, BlendedCutoff, 1f);
            Raylib.DrawMesh(quad, _material, Matrix4x4.Transpose(_shadows[i].World));
            DrawCalls++;
        }
    }

    public unsafe void Dispose()
    {
        _oneLight.Dispose();
        _manyLights?.Dispose();
        _flash?.Dispose();
        _instances.Dispose();
        _jointedInstances.Dispose();
        // The material's maps are ours; its shader was freed above and its texture is the library's own.
        Raylib.MemFree(_material.Maps);
    }
}
