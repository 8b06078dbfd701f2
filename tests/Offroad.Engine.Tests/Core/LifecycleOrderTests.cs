/*
 * Pins down the order in which components get their created, enabled, first-frame, physics, frame
 * and late calls, and how the active and enabled flags hold them back. Recorders append a word and
 * their object's name to one shared list, so order across objects can be compared as plain text.
 * Tests clear the list once the setup is done, or filter out the kinds of call that don't matter
 * to them.
 */
namespace Offroad.Engine.Tests.Core;

public sealed class LifecycleOrderTests
{
    /// <summary>
    /// Drops entries by their first word; the added space makes the whole word count, so a kind
    /// never matches a longer one that begins with it.
    /// </summary>
    private static List<string> Without(List<string> calls, params string[] kinds) =>
        [.. calls.Where(c => !kinds.Any(k => c.StartsWith(k + " ", StringComparison.Ordinal)))];

    [Fact]
    public void EveryWhenCreatedCallComesBeforeAnyFirstFrameCall()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host =>
        {
            host.CreateObject("a").AddComponent(new Recorder { Calls = log });
            var b = host.CreateObject("b");
            b.AddComponent(new Recorder { Calls = log });
            var hidden = host.CreateObject("hidden", b.Transform);
            hidden.AddComponent(new Recorder { Calls = log });
            // Switched off only after its recorder was added, yet it gets no awake call: created
            // calls wait until the scene function has finished.
            hidden.SetActive(false);
        }
        ));
        t.Run(1);

        Assert.Equal(["awake a", "enable a", "awake b", "enable b", "start a", "start b", "update a", "update b", "late a", "late b"],
            Without(log, "fixed"));

        log.Clear();
        // Reached through its parent, because a search on the host passes over inactive objects.
        t.Host.Find("b")!.Transform.Find("hidden")!.GameObject.SetActive(true);
        Assert.Equal(["awake hidden", "enable hidden"], log);
        t.Run(1);
        // Activation wakes and enables at once, but the first-frame call waits for the next frame,
        // where it comes ahead of the updates.
        Assert.Equal(["awake hidden", "enable hidden", "start hidden", "update a", "update b", "update hidden"], Without(log, "fixed", "late"));
    }

    [Fact]
    public void FrameOrderIsFirstFramePhysicsFrameLate()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host => host.CreateObject("a").AddComponent(new Recorder { Calls = log })));
        // Removes the awake and enable entries, which were written while the host was being built.
        log.Clear();
        t.Host.Frame(0.02); // exactly one physics step's worth
        Assert.Equal(["start a", "fixed a", "update a", "late a"], log);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComponentAddedAtRunTimeIsCreatedAtOnceAndStartsBeforeItsFirstFrame(bool objectMadeAtRunTime)
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host => host.CreateObject("scene")));
        t.Run(2);
        // Both cases must give the same order, whether the object is new or has already lived
        // through two frames.
        var obj = objectMadeAtRunTime ? t.Host.CreateObject("late") : t.Host.Find("scene")!;
        obj.AddComponent(new Recorder { Calls = log });
        var name = obj.Name;
        Assert.Equal([$"awake {name}", $"enable {name}"], log);
        t.Run(1);
        Assert.Equal([$"awake {name}", $"enable {name}", $"start {name}", $"update {name}"], Without(log, "fixed", "late"));
    }

    [Fact]
    public void AComponentAddedToAnInactiveObjectWaitsForItsActivation()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host => host.CreateObject("scene")));
        var parent = t.Host.CreateObject("parent");
        // The child stays active in itself; the inactive parent alone must hold back its recorder,
        // even its awake call.
        parent.SetActive(false);
        var child = t.Host.CreateObject("child", parent.Transform);
        child.AddComponent(new Recorder { Calls = log });
        t.Run(2);
        Assert.Empty(log);
        parent.SetActive(true);
        t.Run(1);
        Assert.Equal(["awake child", "enable child", "start child", "update child"], Without(log, "fixed", "late"));
    }

    [Fact]
    public void EnabledAndActiveFlagsGateTheCalls()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host => host.CreateObject("a").AddComponent(new Recorder { Calls = log })));
        t.Run(1);
        var recorder = t.Host.Find("a")!.GetComponent<Recorder>()!;
        log.Clear();

        recorder.Enabled = false;
        t.Run(2);
        recorder.Enabled = true;
        t.Host.Find("a")!.SetActive(false);
        t.Run(2);
        Assert.Null(t.Host.Find("a"));
        // The component still leads to its object, which the host's search no longer finds.
        recorder.GameObject.SetActive(true);
        t.Run(1);
        // Neither pair of idle frames adds an update, and coming back brings an enable call but no
        // second awake or start.
        Assert.Equal(["disable a", "enable a", "disable a", "enable a", "update a"], Without(log, "fixed", "late"));
    }

    [Fact]
    public void PauseAndResumeReachEnabledComponents()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", host =>
        {
            host.CreateObject("on").AddComponent(new Recorder { Calls = log });
            // Disabled after being added, so this one stays in the scene but must get neither the
            // pause nor the resume call.
            host.CreateObject("off").AddComponent(new Recorder { Calls = log }).Enabled = false;
        }
        ));
        t.Run(1);
        log.Clear();
        t.Host.SetApplicationPaused(true);
        t.Host.SetApplicationPaused(false);
        Assert.Equal(["pause True on", "pause False on"], log);
    }
}
