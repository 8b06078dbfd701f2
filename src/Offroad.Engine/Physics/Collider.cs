using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Offroad.Engine.Physics;

/// <summary>
/// Base of every collision shape on an object. A collider belongs to the nearest enabled
/// <see cref="Rigidbody"/> in itself or its parents; without one it is static ground, or kinematic
/// once the game moves it.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The body this collider moves with, or null for static and game-moved colliders.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    /// <summary>World-space box around the collider's shapes; empty until the physics world has built them.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shapes.Count == 0) return default;
            var box = Shapes[0].WorldBoundingBox;
            var result = new Bounds(box.Min.ToNumerics(), box.Max.ToNumerics());
            for (var i = 1; i < Shapes.Count; i++)
            {
                box = Shapes[i].WorldBoundingBox;
                result = result.Encapsulate(new Bounds(box.Min.ToNumerics(), box.Max.ToNumerics()));
            }
            return result;
        }
    }

    // ---- state kept by the physics world ----
    internal int Id { get; set; }
    internal bool IsRegistered { get; set; }
    internal bool NeedsRebuild { get; set; } = true;
    internal Rigidbody? Owner { get; set; }
    /// <summary>The collider's own Jitter body while it is not part of a rigidbody.</summary>
    internal RigidBody? OwnBody { get; set; }
    /// <summary>True once the game has moved a collider that has no rigidbody: it then collides as kinematic.</summary>
    internal bool Moving { get; set; }
    internal bool BuiltAsTrigger { get; set; }
    /// <summary>Transform version at the last overlap test by hand; a mover that has not moved keeps its overlaps.</summary>
    internal int TestedVersion { get; set; } = -1;
    internal bool RetestNow { get; set; }
    internal int SyncedVersion { get; set; } = -1;
    internal Vector3 SyncedScale { get; set; }
    internal Matrix4x4 PoseInOwner { get; set; }
    internal List<RigidBodyShape> Shapes { get; } = [];
    /// <summary>Each shape's offset from its body's reference point before the centre-of-mass shift.</summary>
    internal List<Vector3> ShapeOffsets { get; } = [];

    /// <summary>Offset of the shape inside the object, in local space.</summary>
    internal virtual Vector3 LocalOffset => Vector3.Zero;

    /// <summary>Terrain and non-convex static meshes are built from triangles instead of convex shapes.</summary>
    internal virtual bool UsesTriangles => false;

    /// <summary>Adds the convex shapes of this collider in its own space (before offset and scale). False when scene data is missing.</summary>
    internal abstract bool TryBuildConvex(List<RigidBodyShape> into, out string? error);

    /// <summary>The triangles of a triangle-based collider, in local space with <paramref name="scale"/> applied.</summary>
    internal virtual TriangleMesh? BuildTriangles(Vector3 scale, out string? error)
    {
        error = "has no triangles";
        return null;
    }

    protected void MarkShapeChanged()
    {
        NeedsRebuild = true;
        if (IsRegistered) Host.Physics.ColliderChanged(this);
    }

    protected override void OnEnable() => Host.Physics.Register(this);
    protected override void OnDisable() => Host.Physics.Unregister(this);
    protected override void OnDestroy() => Host.Physics.Unregister(this);
}
