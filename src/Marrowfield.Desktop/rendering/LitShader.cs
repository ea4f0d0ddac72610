using System.Numerics;
using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// One compiled variant of our lit shader (see <see cref="LitShaderSource"/>): for single draws, for
/// instanced draws with the placement in attributes, or for jointed instances, each in one of the
/// surface forms. Lighting is worked out in the engine's own world space, so light directions go in
/// unchanged.
/// </summary>
public sealed class LitShader : IDisposable
{
    /// <summary>Texture slot of the jointed variant's joint texture (slot 0 is the surface's own).</summary>
    public const int JointSlot = 1;

    private readonly int _baseColor, _emission, _unlit, _alphaCutoff, _fade, _texScale, _viewProjection;
    private readonly int _lightCount, _lightDir, _lightColor, _ambient, _fogColor, _fogRange;
    private readonly int _flashPosition, _flashColor, _flashRange;

    // Last values sent, so a run of draws with the same material sends nothing new.
    private Vector4 _lastColor = new(-1);
    private Vector3 _lastEmission = new(-1);
    private float _lastUnlit = -1, _lastCutoff = -1, _lastScale = -1, _lastFade = -1;

    /// <summary>Compiles the variant, lit by one light or by several, with a muzzle flash's light or without, faded or whole; throws when the driver refuses it.</summary>
    public LitShader(LitVariant variant, LitSurface surface, bool manyLights, bool flash = false, bool faded = false)
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex(variant, manyLights, flash), LitShaderSource.Fragment(surface, emissionPerVertex: variant == LitVariant.Jointed, flash, faded));
        string name = $"{variant.ToString().ToLowerInvariant()} {surface.ToString().ToLowerInvariant()}{(manyLights ? " many-light" : "")}{(flash ? " flash" : "")}{(faded ? " faded" : "")}";
        // A shader that fails to build comes back as the library's default one.
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault()) throw new InvalidOperationException($"The {name} lit shader did not compile.");
        _baseColor = Loc("baseColor");
        _emission = Loc("emission");
        _unlit = Loc("unlit");
        _alphaCutoff = Loc("alphaCutoff");
        _fade = Loc("fade");
        _texScale = Loc("texScale");
        _lightCount = Loc("lightCount");
        _lightDir = Loc("lightDir");
        _lightColor = Loc("lightColor");
        _ambient = Loc("ambient");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
        _flashPosition = Loc("flashPosition");
        _flashColor = Loc("flashColor");
        _flashRange = Loc("flashRange");
        _viewProjection = Loc("viewProjection");
        TransformAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        NormalAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceNormal");
        TintAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceTint");
        BlockAttribute = Raylib.GetShaderLocationAttrib(Shader, "instanceBlock");
        bool lost = variant switch
        {
            LitVariant.Instanced => TransformAttribute < 0 || NormalAttribute < 0 || TintAttribute < 0,
            LitVariant.Jointed => BlockAttribute < 0,
            _ => false,
        };
        if (lost)
        {
            Raylib.UnloadShader(Shader);
            throw new InvalidOperationException($"The {name} lit shader lost its instance attributes.");
        }
        if (variant == LitVariant.Jointed) Raylib.SetShaderValue(Shader, Loc("jointData"), JointSlot, ShaderUniformDataType.Int);
    }

    public Shader Shader { get; }

    /// <summary>First of the four attribute slots of the instance placement (instanced variant).</summary>
    public int TransformAttribute { get; }

    /// <summary>First of the three attribute slots of the instance normal matrix (instanced variant).</summary>
    public int NormalAttribute { get; }

    /// <summary>Attribute slot of the instance tint (instanced variant).</summary>
    public int TintAttribute { get; }

    /// <summary>Attribute slot of the instance's block in the joint texture (jointed variant).</summary>
    public int BlockAttribute { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>The uniforms that hold for the whole frame.</summary>
    public unsafe void SetFrame(LitFrame frame)
    {
        Raylib.SetShaderValue(Shader, _lightCount, frame.LightCount, ShaderUniformDataType.Int);
        fixed (Vector3* d = frame.LightDirections) Raylib.SetShaderValueV(Shader, _lightDir, d, ShaderUniformDataType.Vec3, LitFrame.MaxLights);
        fixed (Vector3* c = frame.LightColors) Raylib.SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec3, LitFrame.MaxLights);
        Raylib.SetShaderValue(Shader, _ambient, frame.Ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, frame.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, frame.FogRange, ShaderUniformDataType.Vec2);
        if (_flashRange < 0 || frame.FlashRange <= 0f) return;
        Raylib.SetShaderValue(Shader, _flashRange, frame.FlashRange, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _flashPosition, frame.FlashPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _flashColor, frame.FlashColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>The view and projection of the instanced variants, in the library's matrix order.</summary>
    public void SetViewProjection(Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(_viewProjection, viewProjection);
    }

    /// <summary>The uniforms of one draw; unchanged values are not sent again.</summary>
    public void SetSurface(Vector4 color, Vector3 emission, bool unlit, float alphaCutoff, float textureScale)
    {
        if (color != _lastColor) Raylib.SetShaderValue(Shader, _baseColor, _lastColor = color, ShaderUniformDataType.Vec4);
        if (emission != _lastEmission) Raylib.SetShaderValue(Shader, _emission, _lastEmission = emission, ShaderUniformDataType.Vec3);
        float u = unlit ? 1f : 0f;
        if (u != _lastUnlit) Raylib.SetShaderValue(Shader, _unlit, _lastUnlit = u, ShaderUniformDataType.Float);
        if (alphaCutoff != _lastCutoff) Raylib.SetShaderValue(Shader, _alphaCutoff, _lastCutoff = alphaCutoff, ShaderUniformDataType.Float);
        if (textureScale != _lastScale) Raylib.SetShaderValue(Shader, _texScale, _lastScale = textureScale, ShaderUniformDataType.Float);
    }

    /// <summary>The share of pixels a faded form leaves out (see <see cref="Marrowfield.Engine.Rendering.FadePattern"/>).</summary>
    public void SetFade(float fade)
    {
        if (fade != _lastFade) Raylib.SetShaderValue(Shader, _fade, _lastFade = fade, ShaderUniformDataType.Float);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
