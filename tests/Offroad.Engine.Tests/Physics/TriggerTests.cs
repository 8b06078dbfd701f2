/*
 * Checks which enter, stay and exit events overlapping colliders report when one of them is a
 * trigger. Each test builds its objects inside the PhysicsScene callback, finds them again by name
 * through the host, advances time with Run or RunUntil, and then counts the strings a
 * ContactRecorder collected. Those strings hold the event kind and the other object's name, as in
 * "enter gate". Gate and Ball build the pair that several tests share.
 */
using System.Numerics;
using Offroad.Engine.Physics;

namespace Offroad.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The box is 1 thick along Z, so a gate centred at z = 5.01 reaches from 4.51 to 5.51. It gets
    /// no Rigidbody.
    /// </summary>
    private static GameObject Gate(GameHost host, Vector3 position)
    {
        var gate = host.CreateObject("gate").WithPosition(position);
        gate.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = true });
        gate.AddComponent<ContactRecorder>();
        return gate;
    }

    /// <summary>
    /// Without gravity or drag, only a contact can change the velocity given here, so tests can
    /// compare it exactly and work out where the ball will be.
    /// </summary>
    private static GameObject Ball(GameHost host, Vector3 position, Vector3 velocity)
    {
        var ball = host.CreateObject("ball").WithPosition(position);
        ball.AddComponent(new SphereCollider { Radius = 0.5f });
        ball.AddComponent(new Rigidbody { Mass = 10, UseGravity = false, Drag = 0, AngularDrag = 0 }).Velocity = velocity;
        ball.AddComponent<ContactRecorder>();
        return ball;
    }

    [Fact]
    public void ABodyPassingThroughGetsOneEnterAndOneExitAndFeelsNoForce()
    {
        using var scene = new PhysicsScene(host =>
        {
            Gate(host, new Vector3(0, 0, 5.01f));
            Ball(host, new Vector3(0.013f, 0, 0), new Vector3(0, 0, 5));
        });
        var gate = scene.Host.Find("gate")!.GetComponent<ContactRecorder>()!;
        var ball = scene.Host.Find("ball")!;

        // The ball touches the gate when its centre is at z = 4.01, after about 0.8 s, and leaves
        // it at 6.01, after about 1.2 s, so three seconds cover the whole passage.
        scene.Run(3);

        Assert.Equal(1, gate.Count("enter"));
        Assert.Equal(1, gate.Count("exit"));
        Assert.True(gate.Count("stay") > 0);
        // Stay events repeat, so they are dropped before the order is compared.
        Assert.Equal(["enter gate", "exit gate"], ball.GetComponent<ContactRecorder>()!.Events.Where(e => !e.StartsWith("stay", StringComparison.Ordinal)));
        // The comparison is exact, so even a slight push from the gate would fail it.
        Assert.Equal(new Vector3(0, 0, 5), ball.GetComponent<Rigidbody>()!.Velocity);
        Assert.InRange(ball.Transform.Position.Z, 14.5f, 15.5f);
    }

    /// <summary>
    /// Neither object has a Rigidbody. Running both flag values shows that events arrive whether
    /// the moving or the still collider is the trigger.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AColliderMovedBySettingItsPositionTriggers(bool moverIsTrigger)
    {
        using var scene = new PhysicsScene(host =>
        {
            var still = host.CreateObject("still").WithPosition(new Vector3(0, 0, 5));
            still.AddComponent(new BoxCollider { Size = new Vector3(4, 4, 1), IsTrigger = !moverIsTrigger });
            still.AddComponent<ContactRecorder>();
            var mover = host.CreateObject("mover").WithPosition(new Vector3(0.21f, 0, 0));
            mover.AddComponent(new BoxCollider { Size = Vector3.One, IsTrigger = moverIsTrigger });
            mover.AddComponent<ContactRecorder>();
        });
        var mover = scene.Host.Find("mover")!;
        var still = scene.Host.Find("still")!.GetComponent<ContactRecorder>()!;

        for (var i = 0; i < 100; i++)
        {
            // The boxes overlap while the mover's centre is between z = 4 and z = 6. After the
            // step with i = 50 it has moved 51 times and stands at about 5.1, well inside.
            mover.Transform.Position += new Vector3(0, 0, 0.1f);
            scene.Run(PhysicsScene.FrameTime);
            if (i != 50) continue;

            // Standing still inside, it stays inside.
            var stays = still.Count("stay");
            scene.Run(1);
            Assert.Equal((1, 0), (still.Count("enter"), still.Count("exit")));
            // One second of standing still should add about 50 stay events.
            Assert.InRange(still.Count("stay") - stays, 45, 55);
        }

        Assert.Equal(1, still.Count("enter"));
        Assert.Equal(1, still.Count("exit"));
        Assert.Equal(1, mover.GetComponent<ContactRecorder>()!.Count("enter"));
        Assert.Equal(1, mover.GetComponent<ContactRecorder>()!.Count("exit"));
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable collider")]
    public void LeavingTheWorldInsideATriggerSendsNoExit(string how)
    {
        using var scene = new PhysicsScene(host =>
        {
            Gate(host, new Vector3(0, 0, 2.01f));
            Ball(host, new Vector3(0.013f, 0, 0), new Vector3(0, 0, 4));
        });
        var gate = scene.Host.Find("gate")!.GetComponent<ContactRecorder>()!;
        var ball = scene.Host.Find("ball")!;
        // Contact starts with the ball's centre at z = 1.01, about 0.25 s in at speed 4, well
        // before the limit.
        Assert.True(scene.RunUntil(() => gate.Count("enter") == 1, 2));
        // Stopping the ball keeps it inside, so an exit could only come from its removal and not
        // from passing out at the far side.
        ball.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;

        switch (how)
        {
            case "destroy": scene.Host.Destroy(ball); break;
            case "deactivate": ball.SetActive(false); break;
            default: ball.GetComponent<SphereCollider>()!.Enabled = false; break;
        }
        scene.Run(1);

        Assert.Equal(0, gate.Count("exit"));
        Assert.Equal(1, gate.Count("enter"));
    }

    [Fact]
    public void ABodyAtRestInsideATriggerStaysInsideWhileItSleeps()
    {
        // The ground's top is at y = 0 and the pad fills the space from 0 to 1 above it, so the
        // crate drops through the trigger and comes to rest inside it.
        using var scene = new PhysicsScene(host =>
        {
            var ground = host.CreateObject("ground").WithPosition(new Vector3(0, -0.5f, 0));
            ground.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20) });
            var pad = host.CreateObject("pad").WithPosition(new Vector3(0, 0.5f, 0));
            pad.AddComponent(new BoxCollider { Size = new Vector3(3, 1, 3), IsTrigger = true });
            pad.AddComponent<ContactRecorder>();
            var crate = host.CreateObject("crate").WithPosition(new Vector3(0.1f, 1.5f, 0.1f));
            crate.AddComponent(new BoxCollider());
            crate.AddComponent(new Rigidbody { Mass = 20 });
        });
        var pad = scene.Host.Find("pad")!.GetComponent<ContactRecorder>()!;
        var crate = scene.Host.Find("crate")!.GetComponent<Rigidbody>()!;

        scene.Run(5);

        // The counts below prove the point only if the crate really is asleep.
        Assert.True(crate.IsSleeping);
        Assert.Equal(1, pad.Count("enter"));
        Assert.Equal(0, pad.Count("exit"));
    }

    [Fact]
    public void AChildColliderTellsItsRigidbodysObjectToo()
    {
        using var scene = new PhysicsScene(host =>
        {
            Gate(host, new Vector3(0, 0, 3.01f));
            var cart = host.CreateObject("cart").WithPosition(new Vector3(0.013f, 0, 0));
            cart.AddComponent(new Rigidbody { Mass = 50, UseGravity = false }).Velocity = new Vector3(0, 0, 6);
            cart.AddComponent<ContactRecorder>();
            // The collider sits on the child, while the Rigidbody and a recorder sit on the
            // parent, so the cart hears of the gate only if the event is passed on to the body's
            // object.
            var bumper = host.CreateObject("bumper", cart.Transform).WithPosition(new Vector3(0, 0, 1));
            bumper.AddComponent(new BoxCollider { Size = new Vector3(1, 1, 0.5f) });
        });
        var cart = scene.Host.Find("cart")!.GetComponent<ContactRecorder>()!;
        var gate = scene.Host.Find("gate")!.GetComponent<ContactRecorder>()!;

        scene.Run(2);

        Assert.Equal(1, cart.Count("enter"));
        Assert.Equal(1, cart.Count("exit"));
        Assert.Equal(1, gate.Count("enter"));
        // The gate is told the name of the object that holds the collider, not of the one that
        // holds the body.
        Assert.Contains("enter bumper", gate.Events);
    }
}
