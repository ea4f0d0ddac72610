using System.Globalization;
using Marrowfield.Engine.Rendering;

namespace Marrowfield.Desktop.Rendering;

/// <summary>
/// The GLSL of our lit shader. The single, instanced and jointed vertex stages differ only in where the
/// placement comes from (uniforms, attributes per instance, or a joint texture); all light their
/// vertices the same way and feed the one fragment stage, so a surface looks the same whichever way it
/// is drawn. Light is worked out per vertex: our surfaces are flat-faced, where that is exact, and a
/// software renderer shades every pixel on the processor. Fog goes by depth, worked out per vertex:
/// depth is affine across a triangle, so the interpolated ramp is exact even on the ground's large
/// triangles, and only the clamp is left to each pixel. A muzzle flash's point light is the one
/// term whose fall-off is worked out per pixel, from the world position the vertex stage hands on:
/// its few metres of reach fall inside single triangles of the floor and walls; how much a surface
/// faces it is worked out per vertex.
/// </summary>
public static class LitShaderSource
{
    /// <summary>What every vertex stage takes from the mesh and hands to the fragment stage.</summary>
    private const string VertexCommon = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform float texScale;
        uniform float unlit;
        uniform int lightCount;
        uniform vec3 lightDir[4];
        uniform vec3 lightColor[4];
        uniform vec3 ambient;
        uniform vec2 fogRange;
        uniform vec4 baseColor;
        out float fragFog;
        out vec4 fragShade;
        out vec2 fragUv;
        out vec3 fragWorld; // flash
        out float fragFacing; // flash
        uniform vec3 flashPosition; // flash
        // How much a surface here faces a flash, softened so a floor lit from the side still shows it. // flash
        float facing(vec3 world, vec3 normal) // flash
        { // flash
            vec3 toFlash = normalize(flashPosition - world); // flash
            return 0.3 + 0.7 * max(dot(normalize(normal), toFlash), 0.0); // flash
        } // flash
        // The vertex colour lit by the sky, a darker bounce below, and the directional lights, times the
        // material's colour: a constant across the triangle, so the pixels need not multiply it again.
        vec4 shade(vec3 normal, vec4 color)
        {
            if (unlit > 0.5) return color * baseColor;
            vec3 n = normalize(normal);
            vec3 light = ambient * (0.8 + 0.35 * n.y);
            LIGHT_TERMS
            return vec4(color.rgb * light, color.a) * baseColor;
        }
        // Unclamped fog ramp at this vertex; a perspective clip position's w is its depth before the eye.
        float fog(vec4 clip)
        {
            if (fogRange.y <= fogRange.x) return 0.0;
            return (clip.w - fogRange.x) / (fogRange.y - fogRange.x);
        }

        """;

    private const string LightTerms = "LIGHT_TERMS";
    private const string OneLight = "light += lightColor[0] * max(dot(n, -lightDir[0]), 0.0);";
    private const string ManyLights = "for (int i = 0; i < lightCount; i++) light += lightColor[i] * max(dot(n, -lightDir[i]), 0.0);";

    /// <summary>
    /// The vertex stage of a variant, lit by the first light alone or by each of up to four. A software
    /// renderer steps every vertex through a loop over the lights at a cost out of all proportion (about
    /// a sixth of the time it takes to hand the city over), so scenes lit by one sun — every scene the
    /// game has — take the form with that light written out; an absent light is one of no colour.
    /// </summary>
    public static string Vertex(LitVariant variant, bool manyLights, bool flash = false) => Flash((variant switch
    {
        LitVariant.Instanced => InstancedVertex,
        LitVariant.Jointed => JointedVertex,
        _ => SingleVertex,
    }).Replace(LightTerms, manyLights ? ManyLights : OneLight), flash);

    private const string FlashMark = " // flash";

    /// <summary>
    /// The source with the lines of a muzzle flash's point light (those ending in the flash mark),
    /// or without them: the frames with no flash, nearly all of them, pay nothing for it.
    /// </summary>
    private static string Flash(string source, bool flash)
    {
        var lines = source.Split('\n');
        var kept = new List<string>(lines.Length);
        foreach (var line in lines)
        {
            if (!line.EndsWith(FlashMark, StringComparison.Ordinal)) kept.Add(line);
            else if (flash) kept.Add(line[..^FlashMark.Length]);
        }
        return string.Join('\n', kept);
    }

    /// <summary>Vertex stage of one draw a surface: the library sends the matrices as uniforms.</summary>
    private const string SingleVertex = VertexCommon + """
        uniform mat4 mvp;
        uniform mat4 matNormal;
        uniform mat4 matModel; // flash
        void main()
        {
            vec3 normal = (matNormal * vec4(vertexNormal, 0.0)).xyz;
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz; // flash
            fragFacing = facing(fragWorld, normal); // flash
            fragShade = shade(normal, vertexColor);
            fragUv = vertexTexCoord * texScale;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
            fragFog = fog(gl_Position);
        }
        """;

    /// <summary>
    /// Vertex stage of instanced draws: each instance brings its placement, its normal matrix (the
    /// inverse transpose, worked out once on the CPU) and a tint that multiplies the vertex colour.
    /// </summary>
    private const string InstancedVertex = VertexCommon + """
        in mat4 instanceTransform;
        in mat3 instanceNormal;
        in vec4 instanceTint;
        uniform mat4 viewProjection;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            vec3 normal = instanceNormal * vertexNormal;
            fragWorld = world.xyz; // flash
            fragFacing = facing(fragWorld, normal); // flash
            fragShade = shade(normal, vertexColor * instanceTint);
            fragUv = vertexTexCoord * texScale;
            gl_Position = viewProjection * world;
            fragFog = fog(gl_Position);
        }
        """;

    /// <summary>
    /// Vertex stage of jointed instances: each instance names its block in the joint texture — one
    /// placement (three texels, the columns of a turn and a move) per joint — and each vertex names
    /// its joint in the second texture coordinate, and how much of the material's emission it shows
    /// in the other: a body's glowing eyes are drawn with it, not on their own. Joints turn and move
    /// but do not stretch, so the placement's own turn turns the normals.
    /// </summary>
    private const string JointedVertex = VertexCommon + """
        in vec2 vertexTexCoord2;
        in float instanceBlock;
        uniform sampler2D jointData;
        uniform mat4 viewProjection;
        uniform vec3 emission;
        // Rows of 1024 texels: masks and shifts, since dividing whole numbers is slow on every vertex.
        vec4 texelAt(int i)
        {
            return texelFetch(jointData, ivec2(i & 1023, i >> 10), 0);
        }
        void main()
        {
            int block = int(instanceBlock + 0.5);
            int at = block + 3 * int(vertexTexCoord2.x + 0.5);
            vec4 x = texelAt(at), y = texelAt(at + 1), z = texelAt(at + 2);
            vec4 world = vec4(dot(x, vec4(vertexPosition, 1.0)), dot(y, vec4(vertexPosition, 1.0)), dot(z, vec4(vertexPosition, 1.0)), 1.0);
            vec3 normal = vec3(dot(x.xyz, vertexNormal), dot(y.xyz, vertexNormal), dot(z.xyz, vertexNormal));
            fragWorld = world.xyz; // flash
            fragFacing = facing(fragWorld, normal); // flash
            fragShade = shade(normal, vertexColor)
                + vec4(emission * vertexTexCoord2.y, 0.0);
            fragUv = vertexTexCoord * texScale;
            gl_Position = viewProjection * world;
            fragFog = fog(gl_Position);
        }
        """;

    /// <summary>
    /// Fragment stage: the lit vertex colour (with the material's) × texture, plus emission, under linear
    /// fog by depth; with <paramref name="emissionPerVertex"/> the vertex stage has added the emission.
    /// The plain form reads no texture; only the cut-out form drops texels, since a stage that may drop
    /// one has the depth test wait until it has run, so hidden pixels are shaded too.
    /// </summary>
    public static string Fragment(LitSurface surface, bool emissionPerVertex = false, bool flash = false, bool faded = false) => Flash(FragmentHead + (faded ? FadeStep : "") + surface switch
    {
        LitSurface.Plain => "    vec4 texel = vec4(1.0);\n",
        LitSurface.Textured => "    vec4 texel = texture(texture0, fragUv);\n",
        _ => "    vec4 texel = texture(texture0, fragUv);\n    if (texel.a < alphaCutoff) discard;\n",
    } + FragmentTail(emissionPerVertex ? "" : " + emission"), flash);

    /// <summary>
    /// The faded form's first step: the pixels of each 4×4 block that the fade leaves out, in the
    /// order of <see cref="FadePattern"/>, are dropped before anything is read or lit.
    /// </summary>
    private static readonly string FadeStep = $$"""
            const float fadeOrder[16] = float[16]({{string.Join(", ", FadePattern.Order.Select(o => o.ToString("0.0", CultureInfo.InvariantCulture)))}});
            ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
            if ((fadeOrder[cell.y * 4 + cell.x] + 0.5) / 16.0 < fade) discard;

        """;

    private const string FragmentHead = """
        #version 330
        in float fragFog;
        in vec4 fragShade;
        in vec2 fragUv;
        in vec3 fragWorld; // flash
        in float fragFacing; // flash
        uniform sampler2D texture0;
        uniform vec3 emission;
        uniform float alphaCutoff;
        uniform float fade;
        uniform vec3 fogColor;
        uniform vec3 flashPosition; // flash
        uniform vec3 flashColor; // flash
        uniform float flashRange; // flash
        out vec4 finalColor;
        void main()
        {

        """;

    private static string FragmentTail(string plusEmission) => $$"""
            vec4 c = texel * fragShade;
            // A flash brightens what is near it, warmly, falling to nothing at its range. // flash
            vec3 d = (fragWorld - flashPosition) / flashRange; // flash
            float k = max(1.0 - dot(d, d), 0.0); // flash
            c.rgb += (c.rgb + 0.06 * texel.rgb) * flashColor * (k * k * fragFacing); // flash
            vec3 rgb = mix(c.rgb{{plusEmission}}, fogColor, clamp(fragFog, 0.0, 1.0));
            finalColor = vec4(rgb, c.a);
        }
        """;
}
