using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Storage;
using Offroad.Game.Core;

namespace Offroad.Game.Tests.Core;

/// <summary>
/// One "program run" for a test: a fresh host (current on this thread) over a given or in-memory
/// store, with the game's static state at its starting values before and after.
/// </summary>
internal sealed class GameScope : IDisposable
{
    public GameScope(IPreferenceStore? store = null, HostOptions? options = null)
    {
        GameStatics.ResetForTests();
        Store = store ?? options?.Preferences ?? new MemoryPreferenceStore();
        options ??= new HostOptions { Preferences = Store };
        Host = new GameHost(options);
        Host.Log.AddSink(Log);
    }

    public GameHost Host { get; }
    public IPreferenceStore Store { get; }
    public MemoryLogSink Log { get; } = new();

    /// <summary>Runs frames of 1/60 s of real time for about <paramref name="seconds"/>.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds * 60);
        for (var i = 0; i < frames; i++) Host.Frame(1 / 60.0);
    }

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.ResetForTests();
    }
}
