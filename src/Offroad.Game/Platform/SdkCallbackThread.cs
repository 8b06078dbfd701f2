using Offroad.Engine.Diagnostics;

namespace Offroad.Game.Platform;

/// <summary>
/// The thread an SDK stand-in reports on: work runs one item after another on a pool thread, never
/// on the game's main thread, as a platform SDK's callbacks do. Tests wait on <see cref="WhenIdle"/>.
/// </summary>
public sealed class SdkCallbackThread
{
    private readonly Lock _gate = new();
    private Task _tail = Task.CompletedTask;

    /// <summary>Where failures of posted work are reported; none drops them silently.</summary>
    public Log? Log { get; set; }

    public void Post(Action work)
    {
        lock (_gate)
        {
            _tail = _tail.ContinueWith(_ => Run(work), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        }
    }

    /// <summary>Completes once everything posted so far has run.</summary>
    public Task WhenIdle()
    {
        lock (_gate) return _tail;
    }

    private void Run(Action work)
    {
        try
        {
            work();
        }
        catch (Exception e)
        {
            Log?.Error($"SDK callback failed: {e}");
        }
    }
}
