using System.Collections.Concurrent;

namespace Offroad.Engine.Services;

/// <summary>
/// The only way across threads: work posted from any thread runs on the main thread at the start
/// of the next frame.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _work = new();

    public void Post(Action work) => _work.Enqueue(work);

    public int Pending => _work.Count;

    internal void Drain(Diagnostics.Log log)
    {
        // Only what was queued before this drain: work posted by work runs next frame.
        var count = _work.Count;
        for (var i = 0; i < count && _work.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                log.Error($"Main-thread work failed: {e}");
            }
        }
    }
}
