using Offroad.Engine.Scenes;
using Offroad.Engine.Services;
using Offroad.Engine.Storage;

namespace Offroad.Engine;

/// <summary>What a host is built from: its content, its store and its outside services.</summary>
public sealed class HostOptions
{
    public SceneRegistry Scenes { get; init; } = new();
    public TemplateRegistry Templates { get; init; } = new();
    public IPreferenceStore? Preferences { get; init; }
    public HostServices Services { get; init; } = new();
}
