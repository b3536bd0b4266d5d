/*
 * Holds the GLSL program that shades instanced world surfaces, and feeds it its uniforms. The
 * constructor compiles both stages, looks up the uniform locations and puts the program in a
 * Raylib material for callers to draw with. SetFrame uploads what a whole frame shares, then
 * SetShade uploads what changes between batches. SetFrame has to come first in a frame, because
 * the fog density it is given reaches the shader only through SetShade.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Howlwood.Engine.Raylib;

/// <summary>How a batch of surfaces is shaded; surfaces that agree on it and share a mesh draw in one call.</summary>
internal readonly record struct Shade(bool Lit, bool Fog, float Emission, float Shimmer, bool Transparent)
{
    /// <summary>
    /// Record equality compares the floats exactly, so nearly equal emissions or shimmers make
    /// separate batches.
    /// </summary>
    public static Shade Of(Material m) => new(m.Lit, !m.IgnoreFog, m.Emission, m.Shimmer, m.Transparent);
}

/// <summary>
/// The one shader every world surface is drawn with. Everything is instanced: each instance's
/// matrix carries its colour in the slots an affine transform leaves unused. Light and fog are worked
/// out per vertex, which suits flat faces and spares the software rasteriser per-pixel work.
/// </summary>
internal sealed class SceneShader : IDisposable
{
    /// <summary>
    /// Instances are already in world space when mvp is applied, so mvp must carry no model
    /// transform. The wave is computed from world position, so vertices that meet at one spot with
    /// equal shimmer move together. Emission is part of the light, so it has no effect when lit is
    /// 0. With fogEnd 100 the closing fog starts at distance 80, is half shut at 90 and full at
    /// 100; a fogDensity of 0 switches that off too.
    /// </summary>
    private const string VertexCode = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform float fogDensity;
        uniform float fogEnd;
        uniform float lit;
        uniform float emission;
        uniform float shimmer;
        uniform float time;

        out vec4 shadedColor;
        out float fogAmount;
        out vec2 groundPos;

        void main()
        {
            // The bottom row of each instance matrix holds the instance's colour; put the affine row back.
            mat4 model = instanceTransform;
            vec4 tint = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0; model[1][3] = 0.0; model[2][3] = 0.0; model[3][3] = 1.0;

            vec4 world = model * vec4(vertexPosition, 1.0);
            if (shimmer > 0.0)
                world.y += shimmer * 0.06 * sin(time * 1.6 + world.x * 0.8) * cos(time * 1.3 + world.z * 0.7);

            vec4 base = vertexColor * tint;
            vec3 n = normalize(mat3(model) * vertexNormal);
            // Faces turned up take more of the sky than faces turned down, so shapes read even in shade.
            vec3 light = ambient * (0.8 + 0.2 * n.y) + sunColor * max(dot(n, sunDir), 0.0) + vec3(emission);
            vec3 rgb = mix(base.rgb, min(base.rgb * light, vec3(1.0)), lit);

            float d = length(world.xyz - viewPos);
            float f = 1.0 - exp(-(d * fogDensity) * (d * fogDensity));
            // Past the draw distance nothing is drawn, so the fog closes fully before it.
            f = max(f, smoothstep(fogEnd * 0.8, fogEnd, d));
            fogAmount = fogDensity > 0.0 ? f : 0.0;

            shadedColor = vec4(rgb, base.a);
            groundPos = world.xz;
            gl_Position = mvp * world;
        }
        """;

    /// <summary>
    /// Ripple lies between -1 and 1 and glints only above 0.72: at shimmer 1 a full crest adds 0.06
    /// + 0.35 = 0.41, a trough takes away 0.06. Fog is mixed in last, so it hides distant glints,
    /// and alpha is left unfogged.
    /// </summary>
    private const string FragmentCode = """
        #version 330
        in vec4 shadedColor;
        in float fogAmount;
        in vec2 groundPos;

        uniform vec3 fogColor;
        uniform float shimmer;
        uniform float time;

        out vec4 finalColor;

        void main()
        {
            vec3 rgb = shadedColor.rgb;
            if (shimmer > 0.0)
            {
                // Two crossing ripples; where both crest, a glint of sky.
                float ripple = sin(groundPos.x * 1.9 + time * 2.1) * sin(groundPos.y * 1.6 - time * 1.7 + groundPos.x * 0.4);
                rgb += shimmer * (0.06 * ripple + 0.35 * smoothstep(0.72, 0.98, ripple));
            }
            finalColor = vec4(mix(rgb, fogColor, fogAmount), shadedColor.a);
        }
        """;

    /// <summary>
    /// mvp and the vertex attributes are not looked up here because Raylib binds them by their
    /// default names; renaming those in the GLSL would break that.
    /// </summary>
    private readonly int _viewPos, _sunDir, _sunColor, _ambient, _fogColor, _fogDensity, _fogEnd, _lit, _emission, _shimmer, _time;
    private float _frameFogDensity;
    /// <summary>
    /// Null until a shade has been sent since the last SetFrame.
    /// </summary>
    private Shade? _lastShade;

    public Raylib_cs.Material Material;

    public unsafe SceneShader()
    {
        // Locs is a pointer, so the write below reaches the table shared by every copy of this
        // struct.
        var shader = LoadShaderFromMemory(VertexCode, FragmentCode);
        // Raylib 5.5 sends instance matrices to the attribute it finds in the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(shader, "instanceTransform");
        _viewPos = GetShaderLocation(shader, "viewPos");
        _sunDir = GetShaderLocation(shader, "sunDir");
        _sunColor = GetShaderLocation(shader, "sunColor");
        _ambient = GetShaderLocation(shader, "ambient");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogDensity = GetShaderLocation(shader, "fogDensity");
        _fogEnd = GetShaderLocation(shader, "fogEnd");
        _lit = GetShaderLocation(shader, "lit");
        _emission = GetShaderLocation(shader, "emission");
        _shimmer = GetShaderLocation(shader, "shimmer");
        _time = GetShaderLocation(shader, "time");
        Material = LoadMaterialDefault();
        Material.Shader = shader;
    }

    public bool IsValid => IsShaderValid(Material.Shader);

    /// <summary>What every surface of the frame shares: the eye, the sun, the ambient light and the fog.</summary>
    public void SetFrame(Vector3 eye, Vector3 towardsSun, Color sun, Color ambient, Color fog, float fogDensity, float fogEnd, float time)
    {
        var s = Material.Shader;
        SetShaderValue(s, _viewPos, eye, ShaderUniformDataType.Vec3);
        // The shader uses the dot product with this vector as is, so it must have unit length;
        // towardsSun must not be zero.
        SetShaderValue(s, _sunDir, Vector3.Normalize(towardsSun), ShaderUniformDataType.Vec3);
        SetShaderValue(s, _sunColor, Rgb(sun), ShaderUniformDataType.Vec3);
        SetShaderValue(s, _ambient, Rgb(ambient), ShaderUniformDataType.Vec3);
        SetShaderValue(s, _fogColor, Rgb(fog), ShaderUniformDataType.Vec3);
        SetShaderValue(s, _fogEnd, fogEnd, ShaderUniformDataType.Float);
        SetShaderValue(s, _time, time, ShaderUniformDataType.Float);
        // Kept rather than sent, since each batch decides whether it is fogged.
        _frameFogDensity = fogDensity;
        // Forces the next SetShade to send, even for an unchanged shade, so a new fog density
        // takes effect.
        _lastShade = null;
    }

    /// <summary>Switches to a batch's shading; uniforms are sent only when it differs from the last batch's.</summary>
    public void SetShade(Shade shade)
    {
        if (_lastShade == shade) return;
        _lastShade = shade;
        var s = Material.Shader;
        SetShaderValue(s, _lit, shade.Lit ? 1f : 0f, ShaderUniformDataType.Float);
        SetShaderValue(s, _emission, shade.Emission, ShaderUniformDataType.Float);
        SetShaderValue(s, _shimmer, shade.Shimmer, ShaderUniformDataType.Float);
        SetShaderValue(s, _fogDensity, shade.Fog ? _frameFogDensity : 0f, ShaderUniformDataType.Float);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Raylib unloads a material's non-default shader along with it, so the program needs no
    /// separate unload.
    /// </summary>
    public void Dispose() => UnloadMaterial(Material);
}
