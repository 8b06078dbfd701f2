using Offroad.Engine.Diagnostics;

namespace Offroad.App;

/// <summary>Passes entries on, but a stream that cannot be written (stderr on a full disk) never ends the game.</summary>
internal sealed class FailSafeLogSink(ILogSink inner) : ILogSink
{
    private bool _broken;

    public void Write(in LogEntry entry)
    {
        if (_broken) return;
        try
        {
            inner.Write(entry);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            _broken = true;
        }
    }
}
