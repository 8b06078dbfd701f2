namespace Offroad.Engine.Scenes;

/// <summary>
/// A reusable object description: builds a fresh hierarchy each time it is instantiated. Scene data
/// holds these where a component needs to spawn copies of something.
/// </summary>
public sealed class ObjectTemplate(string name, Func<GameHost, GameObject> build)
{
    public string Name { get; } = name;
    internal Func<GameHost, GameObject> Build { get; } = build;

    public override string ToString() => Name;
}

/// <summary>Object templates by resource path ("cars/car0").</summary>
public sealed class TemplateRegistry
{
    private readonly Dictionary<string, ObjectTemplate> _templates = new(StringComparer.Ordinal);

    public ObjectTemplate Add(string path, Func<GameHost, GameObject> build)
    {
        var template = new ObjectTemplate(path, build);
        _templates[path] = template;
        return template;
    }

    /// <summary>The template at <paramref name="path"/>, or null when there is none.</summary>
    public ObjectTemplate? Load(string path) => _templates.GetValueOrDefault(path);

    public IEnumerable<string> Paths => _templates.Keys;
}
