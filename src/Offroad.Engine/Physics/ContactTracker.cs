/*
 * Counts, for each pair of colliders, how many of their shape pairs touch, and records a hit when
 * that count leaves zero. BeginStep must run before the physics step; during it Jitter raises the
 * begin and end events of the watched bodies, which fill the hit list. Dispatch then tells both
 * colliders of each hit. Touch counts outlive the step, while hits do not.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Offroad.Engine.Physics;

/// <summary>
/// Turns Jitter's contact pairs (one per pair of shapes) into collision-enter notices per pair of
/// colliders. The approach speed is read when the pair begins, before the solver has changed the
/// velocities; the callbacks run after the step.
/// </summary>
internal sealed class ContactTracker
{
    private static readonly Action<Behaviour, Collision> CallEnter = static (b, c) => b.OnCollisionEnter(c);

    private readonly PhysicsWorld _physics;
    /// <summary>
    /// Kept in fields so that Watch and Unwatch pass the same delegates and allocate none per body.
    /// </summary>
    private readonly Action<Arbiter> _onBegin;
    private readonly Action<Arbiter> _onEnd;
    /// <summary>
    /// Remembers the collider pair an arbiter was counted under, so its end can be counted off
    /// without looking up shapes again.
    /// </summary>
    private readonly Dictionary<Arbiter, long> _arbiterPairs = [];
    private readonly HashSet<Arbiter> _begunThisStep = [];
    /// <summary>
    /// Number of touching shape pairs per collider pair; an entry is removed rather than left at
    /// zero.
    /// </summary>
    private readonly Dictionary<long, int> _touching = [];
    private readonly List<Hit> _hits = [];

    /// <summary>
    /// Copies what the callbacks need while the arbiter's data is current, since Dispatch runs only
    /// after the step.
    /// </summary>
    private readonly struct Hit(Collider a, Collider b, float speed, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        public Collider A { get; } = a;
        public Collider B { get; } = b;
        public float Speed { get; } = speed;
        public Vector3 RelativeVelocity { get; } = relativeVelocity;
        /// <summary>Normals point from B towards A.</summary>
        public ContactPoint[] Contacts { get; } = contacts;
    }

    public ContactTracker(PhysicsWorld physics)
    {
        _physics = physics;
        _onBegin = OnBegin;
        _onEnd = OnEnd;
    }

    public void Watch(RigidBody body)
    {
        body.BeginCollide += _onBegin;
        body.EndCollide += _onEnd;
    }

    public void Unwatch(RigidBody body)
    {
        body.BeginCollide -= _onBegin;
        body.EndCollide -= _onEnd;
    }

    /// <summary>
    /// Without clearing the begun set, a recycled arbiter still in it from an earlier step would
    /// have its next begin ignored.
    /// </summary>
    public void BeginStep()
    {
        _hits.Clear();
        _begunThisStep.Clear();
    }

    public void Forget(Collider c)
    {
        // Removing entries from a Dictionary while enumerating it is allowed in modern .NET. Once
        // both maps are cleared, a late end event for this collider finds nothing and does
        // nothing.
        foreach (var key in _touching.Keys)
            if (ColliderPairs.Involves(key, c.Id)) _touching.Remove(key);
        foreach (var (arbiter, key) in _arbiterPairs)
            if (ColliderPairs.Involves(key, c.Id)) _arbiterPairs.Remove(arbiter);
    }

    private void OnBegin(Arbiter arbiter)
    {
        // Both bodies raise the event for the same pair.
        if (!_begunThisStep.Add(arbiter)) return;
        // Jitter recycles arbiters; one that begins again has ended, whether or not we were told.
        if (_arbiterPairs.ContainsKey(arbiter)) OnEnd(arbiter);
        ref var data = ref arbiter.Handle.Data;
        var a = FindCollider(arbiter.Body1, data.Key.Key1, data.Key.Key2);
        var b = FindCollider(arbiter.Body2, data.Key.Key2, data.Key.Key1);
        // Trigger pairs are left out before anything is counted, so their end events are ignored
        // too.
        if (a is null || b is null || a.IsTrigger || b.IsTrigger) return;
        var key = ColliderPairs.Key(a, b);
        _arbiterPairs[arbiter] = key;
        _touching.TryGetValue(key, out var count);
        _touching[key] = count + 1;
        // Only the first touching shape pair makes a hit. If a box meets two shapes of one
        // collider, the count goes 0, 1, 2 with one hit, and a new hit needs both to end first.
        if (count > 0) return;

        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        // The low four bits of the mask flag the contact slots in use: binary 0101 means two
        // points, in Contact0 and Contact2.
        var points = System.Numerics.BitOperations.PopCount(data.UsageMask & 0xfu);
        if (points == 0) return;
        var contacts = new ContactPoint[points];
        var filled = 0;
        var best = float.NegativeInfinity;
        var relative = Vector3.Zero;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            var contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            var n = contact.Normal;
            // Velocity at the contact point, not at the body's centre: the spin adds the cross
            // product with the arm, so a turning body can strike while its centre stands still.
            var v1 = body1.Velocity + JVector.Cross(body1.AngularVelocity, contact.RelativePosition1);
            var v2 = body2.Velocity + JVector.Cross(body2.AngularVelocity, contact.RelativePosition2);
            var v = v1 - v2;
            // Jitter's normal points from body 1 to body 2; approaching bodies close along it.
            var speed = JVector.Dot(v, n);
            // The point closing fastest stands for the whole hit and supplies both its speed and
            // its relative velocity.
            if (speed > best)
            {
                best = speed;
                relative = v.ToNumerics();
            }
            // The normal is negated because Jitter's runs from A to B and a hit stores B to A.
            contacts[filled++] = new ContactPoint((body1.Position + contact.RelativePosition1).ToNumerics(), -n.ToNumerics());
        }
        // If all points are separating, the best speed is negative and is reported as 0.
        _hits.Add(new Hit(a, b, MathF.Max(0f, best), relative, contacts));
    }

    private void OnEnd(Arbiter arbiter)
    {
        // Pairs that were never counted, such as triggers, and pairs already forgotten stop here.
        if (!_arbiterPairs.Remove(arbiter, out var key)) return;
        if (!_touching.TryGetValue(key, out var count)) return;
        if (count <= 1) _touching.Remove(key);
        else _touching[key] = count - 1;
    }

    private static Collider? FindCollider(RigidBody body, ulong shapeId, ulong otherId)
    {
        switch (body.Tag)
        {
            case Collider c:
                return c;
            case Rigidbody rb:
                // A rigidbody can own several colliders, so the shape id decides. The second id is
                // tried in case the arbiter's key order differs from its body order.
                return ByShapeId(rb, shapeId) ?? ByShapeId(rb, otherId);
            default:
                return null;
        }
    }

    private static Collider? ByShapeId(Rigidbody rb, ulong id)
    {
        foreach (var c in rb.Colliders)
            foreach (RigidBodyShape s in c.Shapes)
                if (s.ShapeId == id) return c;
        return null;
    }

    public void Dispatch()
    {
        var host = _physics.Host;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // An earlier callback may have unregistered either collider, so this is checked before
            // each side is told.
            if (!hit.A.IsRegistered || !hit.B.IsRegistered) continue;
            ColliderPairs.Notify(hit.A, new Collision
            {
                Collider = hit.B,
                RelativeSpeed = hit.Speed,
                RelativeVelocity = hit.RelativeVelocity,
                Contacts = hit.Contacts,
            }, CallEnter, host);
            if (!hit.A.IsRegistered || !hit.B.IsRegistered) continue;
            // B gets its own array with the normals turned round, because A's receiver may have
            // kept the first one.
            var flipped = new ContactPoint[hit.Contacts.Length];
            for (var k = 0; k < flipped.Length; k++) flipped[k] = hit.Contacts[k] with { Normal = -hit.Contacts[k].Normal };
            ColliderPairs.Notify(hit.B, new Collision
            {
                Collider = hit.A,
                RelativeSpeed = hit.Speed,
                RelativeVelocity = -hit.RelativeVelocity,
                Contacts = flipped,
            }, CallEnter, host);
        }
        _hits.Clear();
    }
}
