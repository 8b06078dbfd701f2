/*
 * Checks that immediate destruction finishes inside the call itself, whether it comes from a
 * created call, a frame call or outside a frame. The first test uses a keep-the-first-copy
 * component, with a slot shared between copies, and builds later copies by scene load or from a
 * template. The others destroy an object during another's update, and a trigger that is being
 * touched. Recorders write each lifecycle call to a list, and that order is what gets compared.
 */
using System.Numerics;
using Offroad.Engine.Physics;
using Offroad.Engine.Scenes;
using Offroad.Engine.Tests.Physics;

namespace Offroad.Engine.Tests.Core;

public sealed class DestroyImmediateTests
{
    /// <summary>Where the one holder that may exist is kept.</summary>
    private sealed class HolderSlot
    {
        public GameObject? Kept { get; set; }
    }

    /// <summary>Keeps the first copy of its object for the whole run; any later copy goes at once.</summary>
    private sealed class KeepFirst : Behaviour
    {
        /// <summary>
        /// Copies must be given the same slot to know of each other; the default gives each
        /// component a slot of its own.
        /// </summary>
        public HolderSlot Slot { get; init; } = new();

        protected override void Awake()
        {
            // Tests for a live object rather than null, so a kept object that was destroyed later
            // gives up its place to the next copy.
            if (EngineObject.IsLive(Slot.Kept))
            {
                Host.DestroyImmediate(GameObject);
                // DestroyImmediate returns here as usual; without leaving, the dead copy would
                // take over the slot.
                return;
            }
            Slot.Kept = GameObject;
            Host.DontDestroyOnLoad(GameObject);
        }
    }

    private static GameObject BuildHolder(GameHost host, HolderSlot slot, List<string> calls, bool holderFirst)
    {
        var holder = host.CreateObject("holder");
        // Components wake in the order they were added, so this flag decides whether the recorder
        // has already woken when the copy is torn down.
        if (holderFirst) holder.AddComponent(new KeepFirst { Slot = slot });
        holder.AddComponent(new Recorder { Calls = calls });
        if (!holderFirst) holder.AddComponent(new KeepFirst { Slot = slot });
        // The child writes to the same list; as the expected lists name only the holder, they also
        // prove that a later copy's child got no call.
        host.CreateObject("child", holder.Transform).AddComponent(new Recorder { Calls = calls });
        return holder;
    }

    // A later copy's other components get no call at all when the holder comes first; a component
    // created before it was torn down gets its disabled and destroyed calls, never a first-frame call.
    public static TheoryData<bool, bool, string[]> LaterCopies => new()
    {
        { true, false, [] },
        { false, false, ["awake holder", "enable holder", "disable holder", "destroy holder"] },
        { true, true, [] },
        { false, true, ["awake holder", "enable holder", "disable holder", "destroy holder"] },
    };

    [Theory]
    [MemberData(nameof(LaterCopies))]
    public void ALaterCopyOfAKeptObjectIsGoneWithinItsCreationCall(bool holderFirst, bool instantiated, string[] expectedCalls)
    {
        var slot = new HolderSlot();
        var firstCalls = new List<string>();
        var laterCalls = new List<string>();
        var template = new ObjectTemplate("holder", host => BuildHolder(host, slot, laterCalls, holderFirst));
        using var t = new TestHost(
            ("first", host => BuildHolder(host, slot, firstCalls, holderFirst)),
            ("second", host =>
            {
                // Runs when the second scene loads. In the template case that scene stays empty
                // and the copy is made by Instantiate below.
                if (!instantiated) BuildHolder(host, slot, laterCalls, holderFirst);
            }
        ));
        t.Run(2);
        var kept = slot.Kept;
        Assert.NotNull(kept);

        t.Host.LoadScene("second");
        t.Run(1);
        if (instantiated)
        {
            var copy = t.Host.Instantiate(template);
            // Gone inside the instantiate call itself.
            Assert.False(copy.IsAlive);
        }
        t.Run(3);

        Assert.Equal(expectedCalls, laterCalls);
        Assert.Same(kept, slot.Kept);
        Assert.True(kept!.IsAlive);
        Assert.Same(kept, t.Host.Find("holder"));
        // The last few entries must still hold a child update, which shows that the kept object
        // goes on getting frame calls after the scene change.
        Assert.Contains("update child", firstCalls.Skip(firstCalls.Count - 6));
    }

    [Fact]
    public void AnObjectDestroyedInAFrameCallMissesThatFrameAndIsTornDownAtOnce()
    {
        var log = new List<string>();
        using var t = VictimScene.Start(log, r =>
        {
            // Lets the early frames pass, so the victim has started and been updated before it
            // goes.
            if (r.Host.Time.FrameCount < 2) return;
            r.Host.DestroyImmediate(r.Host.Find("victim"));
            log.Add("after destroy call");
            // Cleared so that the later frames don't search for the victim and log again.
            r.OnUpdate = null;
        });
        t.Run(4);
        var end = log.IndexOf("after destroy call");
        // Takes the marker and the five entries before it. Disabling runs from parent to child,
        // destroying from child to parent, and no victim update comes between the killer's update
        // and the teardown.
        Assert.Equal(["update killer", "disable victim", "disable child", "destroy child", "destroy victim", "after destroy call"], log.GetRange(end - 5, 6));
        Assert.Null(t.Host.Find("victim"));
        Assert.DoesNotContain(log.Skip(log.IndexOf("after destroy call")), c => c.EndsWith("victim", StringComparison.Ordinal) || c.EndsWith("child", StringComparison.Ordinal));
    }

    [Fact]
    public void ATriggerDestroyedAtOnceSendsNoExit()
    {
        using var scene = new PhysicsScene(host =>
        {
            var gate = host.CreateObject("gate").WithPosition(new Vector3(0, 0, 0.01f));
            gate.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 4), IsTrigger = true });
            var ball = host.CreateObject("ball").WithPosition(new Vector3(0.013f, 0, 0));
            ball.AddComponent(new SphereCollider { Radius = 0.5f });
            ball.AddComponent(new Rigidbody { UseGravity = false });
            ball.AddComponent<ContactRecorder>();
        });
        var ball = scene.Host.Find("ball")!.GetComponent<ContactRecorder>()!;
        scene.Run(0.2);
        Assert.Equal(1, ball.Count("enter"));

        // The ball is still inside the gate here, so an exit would be the natural result if the
        // collider were merely moved away.
        scene.Host.DestroyImmediate(scene.Host.Find("gate"));
        scene.Run(0.5);

        Assert.Equal(0, ball.Count("exit"));
        Assert.Equal(1, ball.Count("enter"));
    }
}
