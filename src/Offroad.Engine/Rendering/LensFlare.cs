namespace Offroad.Engine.Rendering;

/// <summary>
/// A glow drawn where a light source sits on screen. On an object that also holds a <see cref="Light"/>
/// it is the sun, seen opposite the light's direction; otherwise it glows at the object's position
/// (lamps, brake lights). Brightness 0 hides it.
/// </summary>
public sealed class LensFlare : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.95f, 0.8f);
    public float Brightness { get; set; } = 1f;

    /// <summary>Radius of the glow in screen pixels at brightness 1 on a 720-pixel-high screen.</summary>
    public float Size { get; set; } = 160f;

    protected override void OnEnable() => Host.Rendering.Register(this);
    protected override void OnDisable() => Host.Rendering.Unregister(this);
}
