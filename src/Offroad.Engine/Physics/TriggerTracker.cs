using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Offroad.Engine.Physics;

/// <summary>
/// Jitter has no sensors, so triggers are found in the narrow phase: a pair with a trigger is
/// recorded and its contact thrown away, so nothing pushes. After each step the overlaps are
/// compared with the last step's to raise enter, stay and exit. Pairs Jitter does not test
/// (two non-dynamic colliders, sleeping bodies) are tested here or carried over.
/// </summary>
internal sealed class TriggerTracker : INarrowPhaseFilter
{
    private static readonly Action<Behaviour, Collider> CallEnter = static (b, other) => b.OnTriggerEnter(other);
    private static readonly Action<Behaviour, Collider> CallStay = static (b, other) => b.OnTriggerStay(other);
    private static readonly Action<Behaviour, Collider> CallExit = static (b, other) => b.OnTriggerExit(other);

    private readonly PhysicsWorld _physics;
    private readonly INarrowPhaseFilter? _inner;
    private readonly List<IDynamicTreeProxy> _query = [];
    private readonly List<(Collider A, Collider B)> _enter = [];
    private readonly List<(Collider A, Collider B)> _stay = [];
    private readonly List<(Collider A, Collider B)> _exit = [];
    private Dictionary<long, (Collider A, Collider B)> _current = [];
    private Dictionary<long, (Collider A, Collider B)> _previous = [];

    public TriggerTracker(PhysicsWorld physics, INarrowPhaseFilter? inner)
    {
        _physics = physics;
        _inner = inner;
    }

    /// <summary>Overlapping pairs after the last step, for tests and diagnostics.</summary>
    public int OverlapCount => _previous.Count;

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (MayTrigger(shapeA.RigidBody?.Tag) || MayTrigger(shapeB.RigidBody?.Tag))
        {
            var a = PhysicsWorld.ColliderOf(shapeA);
            var b = PhysicsWorld.ColliderOf(shapeB);
            if (a is not null && b is not null && (a.IsTrigger || b.IsTrigger))
            {
                // Speculative contacts report shapes that are still apart.
                if (penetration >= 0f) Record(a, b);
                return false;
            }
        }
        return _inner?.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration) ?? true;
    }

    private static bool MayTrigger(object? tag) => tag is Collider { IsTrigger: true } or Rigidbody { HasTriggers: true };

    private void Record(Collider a, Collider b)
    {
        var key = ColliderPairs.Key(a, b);
        if (!_current.ContainsKey(key)) _current[key] = a.Id < b.Id ? (a, b) : (b, a);
    }

    /// <summary>Drops every overlap of a collider that leaves the world: no exit is sent for it.</summary>
    public void Forget(Collider c)
    {
        foreach (var key in _current.Keys)
            if (ColliderPairs.Involves(key, c.Id)) _current.Remove(key);
        foreach (var key in _previous.Keys)
            if (ColliderPairs.Involves(key, c.Id)) _previous.Remove(key);
    }

    /// <summary>Completes this step's overlaps and works out what changed since the last one.</summary>
    public void EndStep(List<Collider> colliders)
    {
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            c.RetestNow = IsMover(c) && c.Transform.Version != c.TestedVersion;
        }
        foreach (var (key, pair) in _previous)
        {
            if (_current.ContainsKey(key) || Tested(pair.A) || Tested(pair.B)) continue;
            if (pair.A.IsRegistered && pair.B.IsRegistered && (pair.A.IsTrigger || pair.B.IsTrigger)) _current[key] = pair;
        }
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.RetestNow) continue;
            TestMover(c);
            c.TestedVersion = c.Transform.Version;
        }

        _enter.Clear();
        _stay.Clear();
        _exit.Clear();
        foreach (var (key, pair) in _current)
            (_previous.ContainsKey(key) ? _stay : _enter).Add(pair);
        foreach (var (key, pair) in _previous)
            if (!_current.ContainsKey(key)) _exit.Add(pair);
        (_previous, _current) = (_current, _previous);
        _current.Clear();
    }

    public void Dispatch()
    {
        var host = _physics.Host;
        Send(_enter, CallEnter, host);
        Send(_stay, CallStay, host);
        Send(_exit, CallExit, host);
    }

    private static void Send(List<(Collider A, Collider B)> pairs, Action<Behaviour, Collider> call, GameHost host)
    {
        for (var i = 0; i < pairs.Count; i++)
        {
            var (a, b) = pairs[i];
            // A callback may have removed either collider from the world.
            if (!a.IsRegistered || !b.IsRegistered) continue;
            ColliderPairs.Notify(a, b, call, host);
            if (!a.IsRegistered || !b.IsRegistered) continue;
            ColliderPairs.Notify(b, a, call, host);
        }
    }

    /// <summary>True when this collider's pairs are looked at again in this step, by Jitter or by hand.</summary>
    private static bool Tested(Collider c) => IsActiveDynamic(ColliderPairs.BodyOf(c)) || c.RetestNow;

    private static bool IsActiveDynamic(RigidBody? body) => body is { MotionType: MotionType.Dynamic, IsActive: true };

    /// <summary>Colliders the game moves without dynamics: Jitter does not test them against other non-dynamic ones.</summary>
    private static bool IsMover(Collider c) => c.Owner is { } owner ? owner.IsKinematic : c.Moving;

    private void TestMover(Collider c)
    {
        var body = ColliderPairs.BodyOf(c);
        if (body is null) return;
        var tree = _physics.World.DynamicTree;
        for (var s = 0; s < c.Shapes.Count; s++)
        {
            var shape = c.Shapes[s];
            var box = shape.WorldBoundingBox;
            _query.Clear();
            tree.Query(_query, in box);
            for (var i = 0; i < _query.Count; i++)
            {
                if (_query[i] is not RigidBodyShape other || other.RigidBody is not { } otherBody || otherBody == body) continue;
                if (IsActiveDynamic(otherBody)) continue;
                var o = PhysicsWorld.ColliderOf(other);
                // Ground (terrain, static meshes) and trigger-on-trigger pairs of objects without
                // dynamics tell the game nothing and would cost a test per triangle.
                if (o is null || (o.UsesTriangles && o.Owner is null) || o.IsTrigger == c.IsTrigger) continue;
                if (_current.ContainsKey(ColliderPairs.Key(c, o))) continue;
                var oriA = body.Orientation;
                var oriB = otherBody.Orientation;
                var posA = body.Position;
                var posB = otherBody.Position;
                if (NarrowPhase.Overlap(shape, other, oriA, oriB, posA, posB)) Record(c, o);
            }
        }
    }
}
