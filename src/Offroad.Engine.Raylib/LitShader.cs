/*
 * Compiles one of two shader programs that share a vertex stage, and keeps the locations of the
 * uniforms it sets itself. SceneDrawer calls SetScene once per camera and SetSurface before each
 * mesh. Uniform values belong to a program, so each instance needs its own calls. Lighting and fog
 * are worked out per vertex and passed on flat; the fragment stage just blends them, with the
 * texel in the textured build.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Offroad.Engine.Raylib;

/// <summary>
/// The one lit shader: a directional light, hemisphere ambient, exp2 distance fog and emission.
/// Shading is flat: each triangle is lit once, at its last corner, which carries the face normal
/// (<see cref="Rendering.FlatShading"/>), so the software rasteriser does almost nothing per pixel.
/// Vertex colours are flat too. Positions arrive in the engine's left-handed world space. Comes in
/// two builds: without a texture, and with one (its texels tint the lit colour before the fog).
/// </summary>
internal sealed class LitShader : IDisposable
{
    /// <summary>
    /// The vertex inputs, mvp, matModel, matNormal and colDiffuse carry raylib's standard names:
    /// raylib finds them by name and fills them in its own DrawMesh, so renaming one cuts it off.
    /// Ambient light follows the normal's height: up (1) gives the sky colour, sideways (0) an even
    /// mix, down (-1) the ground colour. Emission 1 shows the unlit base colour, though still
    /// fogged. For fog, density 0.01 at distance 100 gives d = 1 and a share of 1 - e^-1, about
    /// 0.63. Alpha passes through unlit.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec4 uvTransform;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 cameraPosition;
        uniform float fogDensity;
        uniform float emission;
        flat out vec4 fragLit;
        flat out float fragFog;
        out vec2 fragUv;
        void main()
        {
            vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz;
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            vec4 base = colDiffuse * vertexColor;
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * direct);
            fragLit = vec4(mix(lit, base.rgb, clamp(emission, 0.0, 1.0)), base.a);
            float d = length(world - cameraPosition) * fogDensity;
            fragFog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Reads no texture coordinates; fog changes the colour and leaves alpha alone.
    /// </summary>
    private const string PlainFragmentSource = """
        #version 330
        flat in vec4 fragLit;
        flat in float fragFog;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(mix(fragLit.rgb, fogColor, fragFog), fragLit.a);
        }
        """;

    /// <summary>
    /// The texel multiplies the lit colour before fog is mixed in, so distant textured surfaces
    /// fade to the same fog colour as plain ones. Its alpha scales the surface's alpha.
    /// </summary>
    private const string TexturedFragmentSource = """
        #version 330
        flat in vec4 fragLit;
        flat in float fragFog;
        in vec2 fragUv;
        uniform sampler2D texture0;
        uniform vec3 fogColor;
        out vec4 finalColor;
        void main()
        {
            vec4 t = texture(texture0, fragUv);
            finalColor = vec4(mix(fragLit.rgb * t.rgb, fogColor, fragFog), fragLit.a * t.a);
        }
        """;

    /// <summary>
    /// Looked up once, since finding a uniform by name is too slow to repeat for each draw. A
    /// uniform the linked program does not use has location -1, which SetShaderValue ignores; this
    /// lets both builds share the same setters.
    /// </summary>
    private readonly int _uvTransform, _lightDirection, _lightColor, _ambientSky, _ambientGround, _fogColor, _fogDensity, _cameraPosition, _emission;

    public LitShader(bool textured)
    {
        Shader = LoadShaderFromMemory(VertexSource, textured ? TexturedFragmentSource : PlainFragmentSource);
        Valid = IsShaderValid(Shader);
        _uvTransform = GetShaderLocation(Shader, "uvTransform");
        _lightDirection = GetShaderLocation(Shader, "lightDirection");
        _lightColor = GetShaderLocation(Shader, "lightColor");
        _ambientSky = GetShaderLocation(Shader, "ambientSky");
        _ambientGround = GetShaderLocation(Shader, "ambientGround");
        _fogColor = GetShaderLocation(Shader, "fogColor");
        _fogDensity = GetShaderLocation(Shader, "fogDensity");
        _cameraPosition = GetShaderLocation(Shader, "cameraPosition");
        _emission = GetShaderLocation(Shader, "emission");
    }

    public Shader Shader { get; }
    public bool Valid { get; }

    /// <summary>
    /// The light direction is the way the light travels, which the shader negates, and it must have
    /// length 1 because the shader does not normalise it. A fog density of 0 turns fog off, as the
    /// exponent is then 0 at any distance.
    /// </summary>
    public void SetScene(Vector3 lightDirection, Vector3 lightColor, Vector3 ambientSky, Vector3 ambientGround, Vector3 fogColor, float fogDensity, Vector3 cameraPosition)
    {
        Set(_lightDirection, lightDirection);
        Set(_lightColor, lightColor);
        Set(_ambientSky, ambientSky);
        Set(_ambientGround, ambientGround);
        Set(_fogColor, fogColor);
        Set(_fogDensity, fogDensity);
        Set(_cameraPosition, cameraPosition);
    }

    public void SetSurface(float emission, Vector2 uvOffset, Vector2 uvScale)
    {
        Set(_emission, emission);
        // Packed as offset in xy and scale in zw, the order in which the vertex stage unpacks it.
        SetShaderValue(Shader, _uvTransform, new Vector4(uvOffset, uvScale.X, uvScale.Y), ShaderUniformDataType.Vec4);
    }

    private void Set(int loc, Vector3 v) => SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    private void Set(int loc, float v) => SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);

    public void Dispose() => UnloadShader(Shader);
}
