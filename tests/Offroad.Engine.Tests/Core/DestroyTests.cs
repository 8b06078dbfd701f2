/*
 * Checks deferred destruction: Destroy only marks an object, and the teardown comes at the end of
 * the frame. The tests read the order of calls from a shared log, use a destroyed object again,
 * chain one destroy from another's destroyed call, and end a coroutine's own object. Each runs a
 * chosen number of frames, since what is still alive depends on whether the frame has ended.
 */
using Offroad.Engine.Diagnostics;

namespace Offroad.Engine.Tests.Core;

public sealed class DestroyTests
{
    [Fact]
    public void DestroyInsideAFrameCallLandsAtTheEndOfThatFrame()
    {
        var log = new List<string>();
        using var t = VictimScene.Start(log, r => { r.Host.Destroy(r.Host.Find("victim")); r.OnUpdate = null; });
        t.Run(1);
        var victimObject = t.Host.Find("victim");
        Assert.Null(victimObject);
        // Skips the creation calls and starts at the killer's update. Physics calls are filtered
        // out because their number in a frame depends on the time gathered so far.
        var frame = log.SkipWhile(c => c != "update killer").Where(c => !c.StartsWith("fixed", StringComparison.Ordinal)).ToList();
        // The victim still gets this frame's calls; then disabled calls (object, child), then destroyed calls.
        Assert.Equal(["update killer", "update victim", "update child", "late killer", "late victim", "late child",
            "disable victim", "disable child", "destroy child", "destroy victim"], frame);
        t.Run(2);
        // One frame before and two after make three updates: the killer goes on undisturbed.
        Assert.Equal(3, log.Count(c => c.StartsWith("update killer", StringComparison.Ordinal)));
        Assert.DoesNotContain("update victim", log.Skip(log.IndexOf("destroy victim")));
    }

    [Fact]
    public void ADestroyedObjectIsGoneAndCallsOnItAreIgnoredWithAWarning()
    {
        using var t = new TestHost(("s", host => host.CreateObject("box")));
        var box = t.Host.Find("box")!;
        t.Host.Destroy(box);
        Assert.True(box.IsAlive); // until the end of the frame
        t.Run(1);
        Assert.False(box.IsAlive);
        Assert.False(EngineObject.IsLive(box));
        box.SetActive(false);
        box.AddComponent(new Recorder());
        t.Host.Destroy(box);
        // None of the three calls above may throw or log an error; they only leave a warning that
        // names the object.
        Assert.True(t.Log.Contains(LogLevel.Warning, "destroyed object 'box'"));
        t.Run(1);
        Assert.DoesNotContain(t.Log.Entries, e => e.Level == LogLevel.Error);
    }

    private sealed class DestroysOther : Behaviour
    {
        public GameObject? Other { get; set; }
        protected override void OnDestroy() => Host.Destroy(Other);
    }

    [Fact]
    public void ADestroyAskedForInADestroyedCallHappensInTheSamePass()
    {
        using var t = new TestHost(("s", host => host.CreateObject("a")));
        var b = t.Host.CreateObject("b");
        var a = t.Host.Find("a")!;
        a.AddComponent(new DestroysOther { Other = b });
        t.Host.Destroy(a);
        // A single frame is the point: if the request made during teardown waited for the next
        // pass, b would still be alive.
        t.Run(1);
        Assert.False(a.IsAlive);
        Assert.False(b.IsAlive);
    }

    private sealed class SelfDestroyInRoutine : Behaviour
    {
        public int StepsAfterDestroy { get; private set; }

        protected override void Start() => StartCoroutine(Body());

        private System.Collections.IEnumerator Body()
        {
            yield return null;
            // The object lives until the frame ends, so the routine carries on to its next yield;
            // only a further resume would raise the counter.
            Host.Destroy(GameObject);
            while (true)
            {
                yield return null;
                StepsAfterDestroy++;
            }
        }
    }

    [Fact]
    public void ARoutineThatDestroysItsObjectStopsWithIt()
    {
        using var t = new TestHost(("s", host => host.CreateObject("a").AddComponent<SelfDestroyInRoutine>()));
        var routine = t.Host.Find("a")!.GetComponent<SelfDestroyInRoutine>()!;
        t.Run(10);
        Assert.False(routine.IsAlive);
        Assert.Equal(0, routine.StepsAfterDestroy);
        Assert.Equal(0, t.Host.Routines.ActiveCount);
    }
}
