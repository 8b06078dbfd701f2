namespace Offroad.Engine.Rendering;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
}

/// <summary>A glow drawn where the sun (or a lamp) sits on screen.</summary>
public sealed class LensFlare : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.95f, 0.8f);
    public float Brightness { get; set; } = 1f;
}
