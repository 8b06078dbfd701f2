using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Offroad.Engine.Physics;

/// <summary>
/// The rigid-body world stepped by the host at its fixed rate. Each step: follow the objects the
/// game moved, apply queued forces and wheel forces, step Jitter, move the objects to their bodies,
/// then tell components about triggers and collisions.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    // Rays that run exactly along a shared triangle edge can slip between the triangles.
    private const float RayNudge = 1e-4f;

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<WheelCollider> _wheels = [];
    private readonly List<RigidBodyShape> _shapeScratch = [];
    private readonly List<Collider> _toDisable = [];
    // Bodies riding on another body, parents first (scratch, refilled on every write-back and blend).
    private readonly List<Rigidbody> _nested = [];
    private readonly TriggerTracker _triggers;
    private readonly ContactTracker _contacts;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private bool _ownersDirty;
    private int _nextColliderId;
    // Shapes handed to the broad phase since the last step (a level loaded over itself removes as many).
    private int _shapesAddedSinceStep;
    private bool _pruneAfterBigAdd;
    // Fewer new shapes than this (a dropped crate, a spawned pickup) are left to the broad phase's own pace.
    private const int BigAddOfShapes = 512;
    private float _dampingStep;
    private bool _disposed;

    // The current ray's filter settings, read by the filter delegate allocated once.
    private int _rayMask;
    private bool _rayHitsTriggers;
    private RigidBody? _raySkip;

    internal PhysicsWorld(GameHost host)
    {
        Host = host;
        _world = new World { AllowDeactivation = true };
        _world.Gravity = new JVector(0, -9.81f, 0);
        _triggers = new TriggerTracker(this, _world.NarrowPhaseFilter);
        _world.NarrowPhaseFilter = _triggers;
        _contacts = new ContactTracker(this);
        _rayFilter = AcceptRayTarget;
    }

    internal GameHost Host { get; }
    internal World World => _world;

    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJ();
    }

    /// <summary>Solver iterations per step; more gives stiffer stacks at a cost.</summary>
    public int SolverIterations
    {
        get => _world.SolverIterations.solver;
        set => _world.SolverIterations = (Math.Max(1, value), _world.SolverIterations.relaxation);
    }

    /// <summary>Collider pairs overlapping a trigger after the last step.</summary>
    public int TriggerOverlapCount => _triggers.OverlapCount;

    /// <summary>Physics steps taken since the host started.</summary>
    public long StepCount { get; private set; }

    // ---- ray casts ----

    /// <summary>Casts a ray against every collider (triggers only when asked); the nearest hit wins.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = ~0, bool hitTriggers = false) =>
        Raycast(origin, direction, out hit, maxDistance, layerMask, hitTriggers, ignore: null);

    /// <summary>As <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, int, bool)"/>, skipping the colliders of <paramref name="ignore"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers, Rigidbody? ignore)
    {
        hit = default;
        if (_disposed || direction.LengthSquared() < 1e-12f || !(maxDistance > 0f)) return false;
        Sync();
        var dir = Vector3.Normalize(direction);
        if (!RaycastCore(origin.ToJ(), dir.ToJ(), maxDistance, layerMask, hitTriggers, ignore?.JBody, out var shape, out var normal, out var distance))
            return false;
        var collider = ColliderOf(shape);
        if (collider is null) return false;
        hit = new RaycastHit(origin + dir * distance, normal.ToNumerics(), distance, collider);
        return true;
    }

    /// <summary>The ray cast the wheels use: no sync, no allocation. <paramref name="dir"/> must be normalised.</summary>
    internal bool RaycastCore(JVector origin, JVector dir, float maxDistance, int layerMask, bool hitTriggers, RigidBody? skip,
        out RigidBodyShape shape, out JVector normal, out float distance)
    {
        _rayMask = layerMask;
        _rayHitsTriggers = hitTriggers;
        _raySkip = skip;
        var tree = _world.DynamicTree;
        IDynamicTreeProxy? proxy;
        bool found;
        if (float.IsFinite(maxDistance)) found = tree.RayCast(origin, dir, maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        else found = tree.RayCast(origin, dir, _rayFilter, null, out proxy, out normal, out distance);
        if (!found)
        {
            // Off every grid line, edge and diagonal through the start point at once.
            var side = MathF.Abs(dir.X) < 0.9f ? new JVector(1, 0, 0) : new JVector(0, 0, 1);
            var across = JVector.Normalize(JVector.Cross(dir, side));
            var nudge = (across * 0.89f + JVector.Cross(dir, across) * 0.45f) * RayNudge;
            var nudged = origin + nudge;
            if (float.IsFinite(maxDistance)) found = tree.RayCast(nudged, dir, maxDistance, _rayFilter, null, out proxy, out normal, out distance);
            else found = tree.RayCast(nudged, dir, _rayFilter, null, out proxy, out normal, out distance);
        }
        _raySkip = null;
        if (found && proxy is RigidBodyShape s)
        {
            shape = s;
            return true;
        }
        shape = null!;
        return false;
    }

    private bool AcceptRayTarget(IDynamicTreeProxy proxy)
    {
        if (proxy is not RigidBodyShape shape) return false;
        var body = shape.RigidBody;
        if (body is null || body == _raySkip) return false;
        var collider = ColliderOf(shape);
        if (collider is null) return false;
        if (collider.IsTrigger && !_rayHitsTriggers) return false;
        return (_rayMask & (1 << (collider.GameObject.Layer & 31))) != 0;
    }

    /// <summary>The collider a Jitter shape belongs to.</summary>
    internal static Collider? ColliderOf(RigidBodyShape shape)
    {
        switch (shape.RigidBody?.Tag)
        {
            case Collider c:
                return c;
            case Rigidbody rb:
                var list = rb.Colliders;
                for (var i = 0; i < list.Count; i++)
                {
                    var shapes = list[i].Shapes;
                    for (var k = 0; k < shapes.Count; k++)
                        if (ReferenceEquals(shapes[k], shape)) return list[i];
                }
                return null;
            default:
                return null;
        }
    }

    // ---- registration (called from the components' enable and disable calls) ----

    internal void Register(Collider c)
    {
        if (_disposed || c.IsRegistered) return;
        c.IsRegistered = true;
        c.Id = ++_nextColliderId;
        c.NeedsRebuild = true;
        _colliders.Add(c);
        _ownersDirty = true;
    }

    internal void Unregister(Collider c)
    {
        if (!c.IsRegistered) return;
        c.IsRegistered = false;
        if (_disposed) return;
        DetachShapes(c);
        c.Owner = null;
        _colliders.Remove(c);
        _triggers.Forget(c);
        _contacts.Forget(c);
    }

    internal void ColliderChanged(Collider c) => _ownersDirty = true;

    internal void Register(Rigidbody rb)
    {
        if (_disposed || rb.JBody is not null) return;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = rb.UseGravity;
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        _contacts.Watch(body);
        rb.JBody = body;
        rb.MassDirty = true;
        rb.DampingDirty = true;
        rb.SyncedVersion = -1;
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.StoredVelocity.ToJ();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        }
        _bodies.Add(rb);
        _ownersDirty = true;
    }

    internal void Unregister(Rigidbody rb)
    {
        var body = rb.JBody;
        if (body is null) return;
        if (_disposed)
        {
            rb.JBody = null;
            return;
        }
        rb.StoreVelocities(body.Velocity.ToNumerics(), body.AngularVelocity.ToNumerics());
        foreach (var c in rb.Colliders.ToArray())
        {
            DetachShapes(c);
            c.Owner = null;
            c.NeedsRebuild = true;
        }
        foreach (var w in rb.Wheels) w.AttachedRigidbody = null;
        rb.Wheels.Clear();
        rb.Parked = false;
        rb.RestTimer = 0f;
        rb.Interpolating = false;
        _contacts.Unwatch(body);
        _world.Remove(body);
        rb.JBody = null;
        _bodies.Remove(rb);
        _ownersDirty = true;
    }

    internal void Register(WheelCollider w)
    {
        if (_disposed || _wheels.Contains(w)) return;
        _wheels.Add(w);
        _ownersDirty = true;
    }

    internal void Unregister(WheelCollider w)
    {
        if (!_wheels.Remove(w)) return;
        w.AttachedRigidbody?.Wheels.Remove(w);
        w.AttachedRigidbody = null;
    }

    // ---- the step ----

    /// <summary>Steps the world by one fixed step and raises trigger and collision callbacks.</summary>
    internal void Step(float dt)
    {
        if (_disposed || !(dt > 0f)) return;
        Sync();
        if (dt != _dampingStep)
        {
            _dampingStep = dt;
            foreach (var rb in _bodies) rb.DampingDirty = true;
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.DampingDirty) ApplyDamping(rb, dt);
            ApplyPendingForces(rb);
        }
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Wheels.Count > 0) VehicleStep.Run(this, _bodies[i], dt);

        _contacts.BeginStep();
        _world.Step(dt, multiThread: false);
        PruneRestingPairsAfterBigAdds(dt);
        StepCount++;
        WriteBack();
        _triggers.EndStep(_colliders);
        _triggers.Dispatch();
        _contacts.Dispatch();
    }

    /// <summary>
    /// Loading a level adds tens of thousands of resting shapes at once (the ground's triangles, the
    /// props), and the broad phase pairs up every two of them that touch. It drops pairs of resting
    /// shapes a 128th at a time, one slice per step, so for the first two and a half seconds of a
    /// level every step walked thousands of pairs that can never collide (0.3-0.4 ms a step where
    /// 0.03 ms does). Once the new shapes have gone to rest (Jitter sends resting bodies to sleep
    /// within the first steps), all the slices are run at once, a fraction of a millisecond.
    /// </summary>
    private void PruneRestingPairsAfterBigAdds(float dt)
    {
        var tree = _world.DynamicTree;
        if (_shapesAddedSinceStep >= BigAddOfShapes) _pruneAfterBigAdd = true;
        _shapesAddedSinceStep = 0;
        if (!_pruneAfterBigAdd || tree.Proxies.ActiveCount * 2 > tree.Proxies.Count) return;
        _pruneAfterBigAdd = false;
        // Each update prunes the next slice; between two steps nothing else in the tree changes.
        for (var i = 0; i < DynamicTree.PruningFraction; i++) tree.Update(multiThread: false, dt);
    }

    /// <summary>Pairs the broad phase holds for the narrow phase to look at (for tests and benchmarks).</summary>
    internal int BroadPhasePairCount => _world.DynamicTree.HashSetInfo.Count;

    private static void ApplyDamping(Rigidbody rb, float dt)
    {
        rb.DampingDirty = false;
        var body = rb.JBody!;
        // Drag per second turned into Jitter's loss per step.
        var linear = 1f - 1f / (1f + rb.Drag * dt);
        var angular = 1f - 1f / (1f + rb.AngularDrag * dt);
        body.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    private static void ApplyPendingForces(Rigidbody rb)
    {
        var impulse = rb.PendingImpulse;
        var angular = rb.PendingAngularImpulse;
        var angularChange = rb.PendingAngularVelocityChange;
        if (impulse == Vector3.Zero && angular == Vector3.Zero && angularChange == Vector3.Zero) return;
        rb.PendingImpulse = rb.PendingAngularImpulse = rb.PendingAngularVelocityChange = Vector3.Zero;
        var body = rb.JBody!;
        if (body.MotionType != MotionType.Dynamic) return;
        if (!body.IsActive) body.SetActivationState(true);
        rb.ClearSleepRequest();
        if (impulse != Vector3.Zero)
        {
            var j = impulse.ToJ();
            body.ApplyImpulse(j, wakeup: true);
        }
        if (angular != Vector3.Zero || angularChange != Vector3.Zero)
        {
            var dw = JitterMath.Mul(body.Data.InverseInertiaWorld, angular) + angularChange;
            body.AngularVelocity += dw.ToJ();
        }
    }

    private void WriteBack()
    {
        var nested = SortOutNesting();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.ClearSleepRequest();
            var body = rb.JBody!;
            if (!body.IsActive && rb.WasFollowed)
            {
                // At rest there is nothing to blend.
                rb.PreviousPosition = rb.StepPosition;
                rb.PreviousRotation = rb.StepRotation;
                continue;
            }
            var (position, rotation) = StepPose(rb);
            if (rb.Interpolation == RigidbodyInterpolation.Interpolate)
            {
                // Between steps the object shows a blend of this step's pose and the one before.
                var blend = rb.Interpolating && rb.WasFollowed;
                rb.PreviousPosition = blend ? rb.StepPosition : position;
                rb.PreviousRotation = blend ? rb.StepRotation : rotation;
                rb.StepPosition = position;
                rb.StepRotation = rotation;
                rb.Interpolating = true;
            }
            rb.Transform.SetPositionAndRotation(position, rotation);
            MarkFollowed(rb);
        }
        if (!nested) return;
        // A body written before the body it rides on was moved off its pose by that write.
        for (var i = 0; i < _nested.Count; i++)
        {
            var rb = _nested[i];
            if (rb.Transform.Version == rb.SyncedVersion) continue;
            var (position, rotation) = StepPose(rb);
            rb.Transform.SetPositionAndRotation(position, rotation);
            MarkFollowed(rb);
        }
    }

    /// <summary>
    /// Places interpolated bodies' objects between their last two step poses; <paramref name="alpha"/> is the fraction of a step since the last one.
    /// Moving an object moves its children: a body riding on an interpolated one (cargo on a truck) is put back where
    /// its own physics has it, parents first, as these moves are not the game's.
    /// </summary>
    internal void Interpolate(float alpha)
    {
        if (_disposed) return;
        alpha = Math.Clamp(alpha, 0f, 1f);
        var nested = SortOutNesting();
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].NestDepth == 0) Blend(_bodies[i], alpha);
        if (!nested) return;
        for (var i = 0; i < _nested.Count; i++)
        {
            var rb = _nested[i];
            // Moved by the game (itself or with a parent) since the step: that pose wins and Sync takes it.
            if (!rb.WasFollowed)
            {
                rb.Interpolating = false;
                continue;
            }
            if (rb.Interpolation == RigidbodyInterpolation.Interpolate && rb.Interpolating)
            {
                Blend(rb, alpha);
                continue;
            }
            if (rb.Transform.Version == rb.SyncedVersion) continue;
            var (position, rotation) = StepPose(rb);
            rb.Transform.SetPositionAndRotation(position, rotation);
            MarkFollowed(rb);
        }
    }

    private static void Blend(Rigidbody rb, float alpha)
    {
        if (rb.Interpolation != RigidbodyInterpolation.Interpolate || !rb.Interpolating) return;
        // The game moved it since the step: its pose wins and the blend starts afresh.
        if (!rb.WasFollowed)
        {
            rb.Interpolating = false;
            return;
        }
        var position = Vector3.Lerp(rb.PreviousPosition, rb.StepPosition, alpha);
        var rotation = Quaternion.Slerp(rb.PreviousRotation, rb.StepRotation, alpha);
        rb.Transform.SetPositionAndRotation(position, rotation);
        MarkFollowed(rb);
    }

    /// <summary>The pose of the body's object as the last step left it.</summary>
    private static (Vector3 Position, Quaternion Rotation) StepPose(Rigidbody rb)
    {
        var body = rb.JBody!;
        var rotation = body.Orientation.ToNumerics();
        return (body.Position.ToNumerics() - Vector3.Transform(rb.ComInFrame, rotation), rotation);
    }

    /// <summary>
    /// Notes which bodies the game has left alone since they were last placed, and lists the bodies
    /// that ride on another body, parents first; true when there are any.
    /// </summary>
    private bool SortOutNesting()
    {
        _nested.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            rb.WasFollowed = rb.SyncedVersion == rb.Transform.Version;
            var depth = 0;
            for (var t = rb.Transform.Parent; t is not null; t = t.Parent)
                if (HasBody(t)) depth++;
            rb.NestDepth = depth;
            if (depth == 0) continue;
            // Insertion by depth keeps parents ahead of what rides on them, without allocating.
            var at = _nested.Count;
            while (at > 0 && _nested[at - 1].NestDepth > depth) at--;
            _nested.Insert(at, rb);
        }
        return _nested.Count > 0;
    }

    private static bool HasBody(Transform t)
    {
        var list = t.GameObject.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is Rigidbody { JBody: not null }) return true;
        return false;
    }

    /// <summary>After the world moved a body's object, its colliders and wheels moved with it, not by the game.</summary>
    private static void MarkFollowed(Rigidbody rb)
    {
        rb.SyncedVersion = rb.Transform.Version;
        var colliders = rb.Colliders;
        for (var k = 0; k < colliders.Count; k++) colliders[k].SyncedVersion = colliders[k].Transform.Version;
        var wheels = rb.Wheels;
        for (var k = 0; k < wheels.Count; k++) wheels[k].SyncedVersion = wheels[k].Transform.Version;
    }

    // ---- following the scene ----

    /// <summary>Brings Jitter up to date with what the game changed: new owners, shapes and moved objects.</summary>
    internal void Sync()
    {
        if (_ownersDirty) ResolveOwners();

        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Transform.Version != rb.SyncedVersion)
            {
                rb.Interpolating = false;
                var body = rb.JBody!;
                var rotation = rb.Transform.Rotation;
                body.Orientation = rotation.ToJ();
                body.Position = (rb.Transform.Position + Vector3.Transform(rb.ComInFrame, rotation)).ToJ();
                rb.SyncedVersion = rb.Transform.Version;
            }
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var version = c.Transform.Version;
            if (version == c.SyncedVersion) continue;
            c.SyncedVersion = version;
            if (c.Owner is { } owner)
            {
                if (FindOwner(c.Transform) != owner)
                {
                    _ownersDirty = true;
                    continue;
                }
                var pose = PoseIn(owner, c.Transform);
                if (!NearlyEqual(pose, c.PoseInOwner)) { PlaceShapes(c, owner, pose); owner.MassDirty = true; }
            }
            else if (c.OwnBody is { } body)
            {
                if (FindOwner(c.Transform) is not null)
                {
                    _ownersDirty = true;
                    continue;
                }
                if (Vector3.DistanceSquared(c.Transform.LossyScale, c.SyncedScale) > 1e-10f)
                {
                    c.NeedsRebuild = true;
                    _ownersDirty = true;
                    continue;
                }
                body.Orientation = c.Transform.Rotation.ToJ();
                // Turning in place (a spinning coin) keeps it static; moving it makes it kinematic.
                var position = c.Transform.Position;
                if (position == body.Position.ToNumerics()) continue;
                if (!c.Moving)
                {
                    c.Moving = true;
                    body.MotionType = MotionType.Kinematic;
                }
                body.Position = position.ToJ();
            }
        }
        if (_ownersDirty) ResolveOwners();

        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].MassDirty) UpdateMass(_bodies[i]);

        for (var i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (w.Transform.Version != w.SyncedVersion) w.RefreshMount();
        }
    }

    private void ResolveOwners()
    {
        _ownersDirty = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var owner = FindOwner(c.Transform);
            if (owner == c.Owner && !c.NeedsRebuild && (owner is not null || c.OwnBody is not null)) continue;
            DetachShapes(c);
            c.Owner = owner;
            Build(c);
        }
        foreach (var c in _toDisable)
        {
            // Incomplete scene data: the collider says so once and stays out of the world.
            c.Enabled = false;
            Unregister(c);
        }
        _toDisable.Clear();

        for (var i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            var owner = FindOwner(w.Transform);
            if (owner == w.AttachedRigidbody) continue;
            w.AttachedRigidbody?.Wheels.Remove(w);
            w.AttachedRigidbody = owner;
            owner?.Wheels.Add(w);
            w.SyncedVersion = -1;
            if (owner is null) Host.Log.Warning($"WheelCollider on '{w.Name}' has no rigidbody in its parents and does nothing");
        }
    }

    /// <summary>The nearest enabled rigidbody on the object or its parents.</summary>
    private static Rigidbody? FindOwner(Transform t)
    {
        for (var at = t; at is not null; at = at.Parent)
        {
            var list = at.GameObject.ComponentList;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is Rigidbody { JBody: not null } rb) return rb;
        }
        return null;
    }

    private void DetachShapes(Collider c)
    {
        if (c.Owner is { } owner)
        {
            var body = owner.JBody;
            if (body is not null)
                foreach (var s in c.Shapes) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
            if (owner.Colliders.Remove(c))
            {
                if (c.BuiltAsTrigger) owner.TriggerCount--;
                owner.MassDirty = true;
            }
        }
        if (c.OwnBody is { } own)
        {
            _contacts.Unwatch(own);
            _world.Remove(own);
            c.OwnBody = null;
        }
        c.Shapes.Clear();
        c.ShapeOffsets.Clear();
        c.Moving = false;
    }

    private void Build(Collider c)
    {
        c.NeedsRebuild = false;
        c.SyncedVersion = c.Transform.Version;
        if (c.Owner is { } owner) BuildOnOwner(c, owner);
        else BuildOwnBody(c);
    }

    /// <summary>A collider under a rigidbody becomes shapes of that body, placed in its frame.</summary>
    private void BuildOnOwner(Collider c, Rigidbody owner)
    {
        _shapeScratch.Clear();
        if (!c.TryBuildConvex(_shapeScratch, out var error))
        {
            Fail(c, error);
            return;
        }
        if (c.UsesTriangles && c is MeshCollider)
            Host.Log.Warning($"MeshCollider on '{c.Name}' moves with a rigidbody, so it collides as its convex hull");
        foreach (var inner in _shapeScratch)
        {
            var shape = new TransformedShape(inner, JVector.Zero);
            c.Shapes.Add(shape);
            c.ShapeOffsets.Add(Vector3.Zero);
        }
        PlaceShapes(c, owner, PoseIn(owner, c.Transform));
        foreach (var s in c.Shapes) owner.JBody!.AddShape(s, MassInertiaUpdateMode.Preserve);
        _shapesAddedSinceStep += c.Shapes.Count;
        owner.Colliders.Add(c);
        c.BuiltAsTrigger = c.IsTrigger;
        if (c.IsTrigger) owner.TriggerCount++;
        owner.MassDirty = true;
    }

    /// <summary>A collider with no rigidbody gets a static body of its own (triangles for terrain and static meshes).</summary>
    private void BuildOwnBody(Collider c)
    {
        string? error;
        var scale = c.Transform.LossyScale;
        c.SyncedScale = scale;
        var body = _world.CreateRigidBody();
        body.Tag = c;
        body.MotionType = MotionType.Static;
        // Place the body before it gets its shapes: moving it later updates every shape's bounds
        // (tens of thousands for a terrain) a second time.
        body.Position = c.Transform.Position.ToJ();
        body.Orientation = c.Transform.Rotation.ToJ();
        try
        {
            if (c.UsesTriangles)
            {
                var mesh = c.BuildTriangles(scale, out error);
                if (mesh is null)
                {
                    _world.Remove(body);
                    Fail(c, error);
                    return;
                }
                foreach (var t in TriangleShape.CreateAllShapes(mesh)) c.Shapes.Add(t);
            }
            else
            {
                _shapeScratch.Clear();
                if (!c.TryBuildConvex(_shapeScratch, out error))
                {
                    _world.Remove(body);
                    Fail(c, error);
                    return;
                }
                var local = Matrix4x4.CreateTranslation(c.LocalOffset) * Matrix4x4.CreateScale(scale);
                foreach (var inner in _shapeScratch)
                    c.Shapes.Add(JitterMath.IsIdentityLinear(local) && local.Translation == Vector3.Zero
                        ? inner
                        : new TransformedShape(inner, local.Translation.ToJ(), JitterMath.LinearPart(local)));
            }
            // Static bodies fall asleep by themselves after a second at rest; until then the broad
            // phase re-tests every one of their proxies each step (a few ms for a terrain). Adding
            // the shapes asleep skips that second: nothing moves, so nothing else changes.
            body.SetActivationState(false);
            body.AddShapes(c.Shapes, MassInertiaUpdateMode.Preserve);
            _shapesAddedSinceStep += c.Shapes.Count;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            _world.Remove(body);
            c.Shapes.Clear();
            Fail(c, e.Message);
            return;
        }
        c.OwnBody = body;
        _contacts.Watch(body);
    }

    private void Fail(Collider c, string? error)
    {
        Host.Log.Error($"{c.GetType().Name} on '{c.Name}' {error ?? "could not be built"}; disabled");
        c.Shapes.Clear();
        c.ShapeOffsets.Clear();
        _toDisable.Add(c);
    }

    /// <summary>The collider's local space expressed in its body's unscaled frame (before the centre-of-mass shift).</summary>
    private static Matrix4x4 PoseIn(Rigidbody owner, Transform t)
    {
        var frame = Matrix4x4.CreateFromQuaternion(owner.Transform.Rotation) * Matrix4x4.CreateTranslation(owner.Transform.Position);
        Matrix4x4.Invert(frame, out var toFrame);
        return t.LocalToWorld * toFrame;
    }

    private static void PlaceShapes(Collider c, Rigidbody owner, Matrix4x4 pose)
    {
        c.PoseInOwner = pose;
        var local = Matrix4x4.CreateTranslation(c.LocalOffset) * pose;
        var linear = JitterMath.LinearPart(local);
        for (var i = 0; i < c.Shapes.Count; i++)
        {
            var shape = (TransformedShape)c.Shapes[i];
            c.ShapeOffsets[i] = local.Translation;
            shape.Transformation = linear;
            shape.Translation = (local.Translation - owner.ComInFrame).ToJ();
        }
    }

    /// <summary>Works out the centre of mass (unless the game set it), shifts the shapes around it and sets mass and inertia.</summary>
    private void UpdateMass(Rigidbody rb)
    {
        rb.MassDirty = false;
        var body = rb.JBody!;
        var scale = rb.Transform.LossyScale;
        Vector3 com;
        if (rb.CenterOfMassSet)
        {
            com = rb.CenterOfMass * scale;
        }
        else
        {
            var sum = Vector3.Zero;
            var total = 0f;
            foreach (var c in rb.Colliders)
            {
                if (c.IsTrigger) continue;
                for (var i = 0; i < c.Shapes.Count; i++)
                {
                    var shape = (TransformedShape)c.Shapes[i];
                    shape.Translation = c.ShapeOffsets[i].ToJ();
                    shape.CalculateMassInertia(out _, out var shapeCom, out var m);
                    sum += shapeCom.ToNumerics() * m;
                    total += m;
                }
            }
            com = total > 0f ? sum / total : Vector3.Zero;
            rb.SetComputedCenterOfMass(new Vector3(
                scale.X != 0 ? com.X / scale.X : 0f, scale.Y != 0 ? com.Y / scale.Y : 0f, scale.Z != 0 ? com.Z / scale.Z : 0f));
        }
        var previousCom = rb.ComInFrame;
        rb.ComInFrame = com;

        var inertia = JSymmetricMatrix.Zero;
        var mass = 0f;
        foreach (var c in rb.Colliders)
        {
            for (var i = 0; i < c.Shapes.Count; i++)
            {
                var shape = (TransformedShape)c.Shapes[i];
                shape.Translation = (c.ShapeOffsets[i] - com).ToJ();
                if (c.IsTrigger) continue;
                shape.CalculateMassInertia(out var shapeInertia, out _, out var m);
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                mass += m;
            }
        }
        var wanted = rb.Mass;
        try
        {
            if (mass > 1e-9f) body.SetMassInertia(JSymmetricMatrix.Multiply(inertia, wanted / mass), wanted, false);
            else body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, wanted), wanted, false);
        }
        catch (ArgumentException)
        {
            // Flat shapes give a singular tensor; a unit tensor keeps the body usable.
            body.SetMassInertia(JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, wanted), wanted, false);
        }
        // The body keeps its frame where it is and only its centre moves. Sync has already placed
        // bodies the game moved; the others' objects may show an interpolated pose a step behind.
        var rotation = body.Orientation.ToNumerics();
        var origin = body.Position.ToNumerics() - Vector3.Transform(previousCom, rotation);
        body.Position = (origin + Vector3.Transform(com, rotation)).ToJ();
    }

    private static bool NearlyEqual(in Matrix4x4 a, in Matrix4x4 b)
    {
        const float eps = 1e-5f;
        return MathF.Abs(a.M11 - b.M11) < eps && MathF.Abs(a.M12 - b.M12) < eps && MathF.Abs(a.M13 - b.M13) < eps &&
               MathF.Abs(a.M21 - b.M21) < eps && MathF.Abs(a.M22 - b.M22) < eps && MathF.Abs(a.M23 - b.M23) < eps &&
               MathF.Abs(a.M31 - b.M31) < eps && MathF.Abs(a.M32 - b.M32) < eps && MathF.Abs(a.M33 - b.M33) < eps &&
               MathF.Abs(a.M41 - b.M41) < eps && MathF.Abs(a.M42 - b.M42) < eps && MathF.Abs(a.M43 - b.M43) < eps;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _world.Dispose();
    }
}
