using System.Numerics;
using Offroad.Engine.Rendering;
using Offroad.Engine.Terrain;

namespace Offroad.Engine.Physics;

/// <summary>A box centred at <see cref="Center"/> with full edge lengths <see cref="Size"/>, in local space.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}

public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
}

/// <summary>A capsule along the local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}

/// <summary>A mesh shape: convex hull of the vertices on bodies, exact triangles when static.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }
    public bool Convex { get; set; }
}

/// <summary>Static ground from a height field whose origin is the object's position.</summary>
public sealed class TerrainCollider : Collider
{
    public HeightField? HeightField { get; set; }
}
