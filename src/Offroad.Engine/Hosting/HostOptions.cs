using Offroad.Engine.Diagnostics;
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

    /// <summary>Where the log goes from the first entry on, including problems met while opening the store.</summary>
    public IReadOnlyList<ILogSink> LogSinks { get; init; } = [];
}
