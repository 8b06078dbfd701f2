namespace Offroad.Engine.Rendering;

/// <summary>
/// A sky material: the gradient and clouds a scene's sky is painted with. Scenes keep a few and
/// switch by setting <see cref="RenderSettings.Skybox"/> (desert, snow ...).
/// </summary>
public sealed class Skybox(string name)
{
    public string Name { get; } = name;
    public Color TopColor { get; set; } = new(0.42f, 0.62f, 0.85f);
    public Color HorizonColor { get; set; } = new(0.85f, 0.88f, 0.9f);
    public Color CloudColor { get; set; } = new(1f, 1f, 1f, 0.92f);
    public int CloudCount { get; set; } = 6;

    public override string ToString() => Name;
}
