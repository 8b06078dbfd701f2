using System.Runtime.InteropServices;
using Offroad.Engine;

namespace Offroad.App;

/// <summary>
/// A request to stop from outside (the session ending, `kill`, Ctrl+C in a terminal) ends the run
/// like the game's own quit: after the current frame, with the store written, exit 0. A second
/// request while the first is still pending stops the process at once, as usual.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private readonly GameHost _host;
    private int _asked;

    public StopSignals(GameHost host)
    {
        _host = host;
        foreach (var signal in (PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP])
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
            }
        }
    }

    /// <summary>True once a stop was asked for from outside.</summary>
    public bool Received => Volatile.Read(ref _asked) == 1;

    private void OnSignal(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _asked, 1) == 1) return;
        context.Cancel = true;
        var name = context.Signal.ToString();
        _host.MainThread.Post(() =>
        {
            _host.Log.Info($"Asked to stop ({name}); the game saves and ends.");
            _host.Quit();
        });
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
