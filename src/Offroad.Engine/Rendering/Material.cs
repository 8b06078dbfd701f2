using System.Numerics;

namespace Offroad.Engine.Rendering;

/// <summary>How a surface is shaded by the one lit shader: tint, optional texture, emission.</summary>
public sealed class Material(string name)
{
    public const string MainTexture = "_MainTex";

    private readonly Dictionary<string, Vector2> _textureOffsets = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _textures = new(StringComparer.Ordinal);

    public string Name { get; } = name;
    public Color Color { get; set; } = Color.White;
    public Texture2D? Texture { get; set; }
    /// <summary>0 is fully lit by the scene, 1 glows at its own colour (coins, lamps).</summary>
    public float Emission { get; set; }
    /// <summary>Drawn after opaque surfaces with alpha blending (water).</summary>
    public bool Transparent { get; set; }

    /// <summary>Texture offset by shader property name ("_MainTex"), for scrolling surfaces.</summary>
    public void SetTextureOffset(string property, Vector2 offset) => _textureOffsets[property] = offset;

    public Vector2 GetTextureOffset(string property) => _textureOffsets.GetValueOrDefault(property);

    /// <summary>Texture slot by shader property name; "_MainTex" is <see cref="Texture"/>, other slots are kept for scripts and later shaders.</summary>
    public void SetTexture(string property, Texture2D? texture)
    {
        if (property == MainTexture) Texture = texture;
        else _textures[property] = texture;
    }

    public Texture2D? GetTexture(string property) => property == MainTexture ? Texture : _textures.GetValueOrDefault(property);

    /// <summary>The name followed by the type, as scripts compare materials by text.</summary>
    public override string ToString() => $"{Name} ({typeof(Material).FullName})";

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        Texture = Texture,
        Emission = Emission,
        Transparent = Transparent,
    };
}
