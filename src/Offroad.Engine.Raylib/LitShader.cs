using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Offroad.Engine.Raylib;

/// <summary>
/// The one lit shader: a directional light, hemisphere ambient, exp2 distance fog and emission.
/// Faces are shaded flat from screen-space derivatives, so meshes need no normals and share
/// vertices freely; vertex colours are flat too, one colour per triangle (its last vertex).
/// Positions arrive in the engine's left-handed world space.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform vec4 uvTransform;
        out vec3 fragWorld;
        out vec2 fragUv;
        flat out vec4 fragTint;
        void main()
        {
            fragWorld = (matModel * vec4(vertexPosition, 1.0)).xyz;
            fragUv = vertexTexCoord * uvTransform.zw + uvTransform.xy;
            fragTint = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec3 fragWorld;
        in vec2 fragUv;
        flat in vec4 fragTint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientSky;
        uniform vec3 ambientGround;
        uniform vec3 fogColor;
        uniform float fogDensity;
        uniform vec3 cameraPosition;
        uniform float emission;
        out vec4 finalColor;
        void main()
        {
            // Left-handed world and a y-up window: this order points out of the visible face.
            vec3 n = normalize(cross(dFdy(fragWorld), dFdx(fragWorld)));
            vec4 base = texture(texture0, fragUv) * colDiffuse * fragTint;
            float direct = max(dot(n, -lightDirection), 0.0);
            vec3 ambient = mix(ambientGround, ambientSky, n.y * 0.5 + 0.5);
            vec3 lit = base.rgb * (ambient + lightColor * direct);
            lit = mix(lit, base.rgb, clamp(emission, 0.0, 1.0));
            float d = length(fragWorld - cameraPosition) * fogDensity;
            float fog = clamp(1.0 - exp(-d * d), 0.0, 1.0);
            finalColor = vec4(mix(lit, fogColor, fog), base.a);
        }
        """;

    private readonly int _uvTransform, _lightDirection, _lightColor, _ambientSky, _ambientGround, _fogColor, _fogDensity, _cameraPosition, _emission;

    public LitShader()
    {
        Shader = LoadShaderFromMemory(VertexSource, FragmentSource);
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
        SetShaderValue(Shader, _uvTransform, new Vector4(uvOffset, uvScale.X, uvScale.Y), ShaderUniformDataType.Vec4);
    }

    private void Set(int loc, Vector3 v) => SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);
    private void Set(int loc, float v) => SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float);

    public void Dispose() => UnloadShader(Shader);
}
