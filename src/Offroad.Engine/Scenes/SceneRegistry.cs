namespace Offroad.Engine.Scenes;

/// <summary>Scene builders by scene name. The content project fills it; the host loads from it.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<GameHost>> _builders = new(StringComparer.Ordinal);

    public void Add(string name, Action<GameHost> build) => _builders[name] = build;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> Names => _builders.Keys;

    internal bool TryGet(string name, out Action<GameHost> build) => _builders.TryGetValue(name, out build!);
}
