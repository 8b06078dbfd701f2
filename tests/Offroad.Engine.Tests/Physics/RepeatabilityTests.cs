using System.Numerics;
using Offroad.Engine.Physics;

namespace Offroad.Engine.Tests.Physics;

/// <summary>
/// A world run again in the same process comes out the same to the last bit, whatever ran before it:
/// no counter, cache or pooled list of the engine's carries over from one world to the next. (Separate
/// processes may differ: the physics library hashes its broad-phase pairs with the runtime's per-process
/// seed, which decides the order in which new contacts join the solver.)
/// </summary>
public sealed class RepeatabilityTests
{
    private static Vector3 Start(int i) => new(1.001f * (i % 3), 0.51f + 1.01f * (i / 3), 0.003f * i);

    /// <summary>Two rows of boxes dropped onto a slab so that many contacts begin in the same step.</summary>
    private static (Vector3, Quaternion)[] Pile()
    {
        using var scene = new PhysicsScene(host =>
        {
            host.CreateObject("slab").WithPosition(new Vector3(0f, -0.5f, 0f)).AddComponent(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
            for (var i = 0; i < 6; i++)
            {
                var box = host.CreateObject($"box{i}").WithPosition(Start(i));
                box.Transform.Rotation = Rotations.Euler(0f, 0.6f * i, 0f);
                box.AddComponent(new BoxCollider());
                box.AddComponent(new Rigidbody { Mass = 10f });
            }
        });
        scene.Run(2.0);
        return [.. Enumerable.Range(0, 6).Select(i => scene.Host.Find($"box{i}")!.Transform).Select(t => (t.Position, t.Rotation))];
    }

    [Fact]
    public void TheSameWorldRunTwiceInOneProcessEndsBitForBitTheSame()
    {
        var first = Pile();
        PhysicsWarmUp.Run();
        var second = Pile();

        Assert.All(Enumerable.Range(0, 6), i => Assert.True(Start(i).Y - first[i].Item1.Y > 0.005f, $"box{i} never settled"));
        Assert.Equal(first, second);
    }
}
