using System.Numerics;
using Raylib_cs;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// Our lit shader: directional lights with a hemisphere ambient, linear fog by distance, and
/// colour = vertex colour × material colour × texture, plus emission. Lighting is worked out in the
/// engine's own world space, so light directions go in unchanged.
/// </summary>
public sealed class LitShader : IDisposable
{
    public const int MaxLights = 4;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform float texScale;
        out vec3 fragWorld;
        out vec3 fragNormal;
        out vec2 fragUv;
        out vec4 fragColor;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragNormal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragUv = vertexTexCoord * texScale;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec3 fragNormal;
        in vec2 fragUv;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float unlit;
        uniform float alphaCutoff;
        uniform int lightCount;
        uniform vec3 lightDir[4];
        uniform vec3 lightColor[4];
        uniform vec3 ambient;
        uniform vec3 cameraPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(texture0, fragUv);
            if (texel.a < alphaCutoff) discard;
            vec4 c = texel * baseColor * fragColor;
            vec3 rgb = c.rgb;
            if (unlit < 0.5)
            {
                vec3 n = normalize(fragNormal);
                // Sky above, a darker bounce below.
                vec3 light = ambient * (0.8 + 0.35 * n.y);
                for (int i = 0; i < lightCount; i++)
                    light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);
                rgb *= light;
            }
            rgb += emission;
            if (fogRange.y > fogRange.x)
            {
                float f = clamp((distance(cameraPos, fragWorld) - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
                rgb = mix(rgb, fogColor, f);
            }
            finalColor = vec4(rgb, c.a);
        }
        """;

    private readonly int _baseColor, _emission, _unlit, _alphaCutoff, _texScale;
    private readonly int _lightCount, _lightDir, _lightColor, _ambient, _cameraPos, _fogColor, _fogRange;
    private readonly Vector3[] _dirs = new Vector3[MaxLights];
    private readonly Vector3[] _colors = new Vector3[MaxLights];

    // Last values sent, so a run of draws with the same material sends nothing new.
    private Vector4 _lastColor = new(-1);
    private Vector3 _lastEmission = new(-1);
    private float _lastUnlit = -1, _lastCutoff = -1, _lastScale = -1;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("The lit shader did not compile.");
        _baseColor = Loc("baseColor");
        _emission = Loc("emission");
        _unlit = Loc("unlit");
        _alphaCutoff = Loc("alphaCutoff");
        _texScale = Loc("texScale");
        _lightCount = Loc("lightCount");
        _lightDir = Loc("lightDir");
        _lightColor = Loc("lightColor");
        _ambient = Loc("ambient");
        _cameraPos = Loc("cameraPos");
        _fogColor = Loc("fogColor");
        _fogRange = Loc("fogRange");
    }

    public Shader Shader { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>Stages a light for <see cref="SetFrame"/>; index below <see cref="MaxLights"/>.</summary>
    public void SetLight(int index, Vector3 direction, Vector3 color)
    {
        _dirs[index] = direction;
        _colors[index] = color;
    }

    /// <summary>The uniforms that hold for the whole frame.</summary>
    public unsafe void SetFrame(int lightCount, Vector3 ambient, Vector3 cameraPos, Vector3 fogColor, Vector2 fogRange)
    {
        Raylib.SetShaderValue(Shader, _lightCount, lightCount, ShaderUniformDataType.Int);
        fixed (Vector3* d = _dirs) Raylib.SetShaderValueV(Shader, _lightDir, d, ShaderUniformDataType.Vec3, MaxLights);
        fixed (Vector3* c = _colors) Raylib.SetShaderValueV(Shader, _lightColor, c, ShaderUniformDataType.Vec3, MaxLights);
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPos, cameraPos, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, fogRange, ShaderUniformDataType.Vec2);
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

    public void Dispose() => Raylib.UnloadShader(Shader);
}
