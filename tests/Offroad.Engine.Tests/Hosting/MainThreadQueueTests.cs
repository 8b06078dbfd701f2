/*
 * Checks that work posted to the host's main-thread queue waits for a frame and then runs on the
 * thread that drives the host. One test follows the thread and the frame in which work runs, the
 * other shows that an exception stays with the item that threw it.
 */
using Offroad.Engine.Diagnostics;

namespace Offroad.Engine.Tests.Hosting;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void WorkPostedFromAnotherThreadRunsOnTheMainThreadAtTheNextFrame()
    {
        using var t = new TestHost(("s", _ => { }));
        var mainThread = Environment.CurrentManagedThreadId;
        int? ranOn = null;
        var again = false;
        var poster = new Thread(() => t.Host.MainThread.Post(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            // Work posted by work waits for the following frame.
            t.Host.MainThread.Post(() => again = true);
        }));
        poster.Start();
        // Waiting for the poster proves the work is already queued, so the null below means
        // posting did not run it on the spot.
        poster.Join();
        Assert.Null(ranOn);
        t.Run(1);
        Assert.Equal(mainThread, ranOn);
        Assert.False(again);
        t.Run(1);
        Assert.True(again);
    }

    [Fact]
    public void FailingWorkIsLoggedAndTheRestStillRuns()
    {
        using var t = new TestHost(("s", _ => { }));
        var ran = false;
        t.Host.MainThread.Post(() => throw new InvalidOperationException("sdk broke"));
        t.Host.MainThread.Post(() => ran = true);
        t.Run(1);
        Assert.True(ran);
        Assert.True(t.Log.Contains(LogLevel.Error, "sdk broke"));
    }
}
