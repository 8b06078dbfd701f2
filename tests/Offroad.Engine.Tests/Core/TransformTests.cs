/*
 * Checks how a child's world pose follows from its parents, and what changes when the hierarchy
 * does. Pair builds the turned, moved and scaled parent that the pose tests share, and Near
 * compares vectors within a small tolerance. The other tests build their own objects to follow
 * enabling, disabling and lookup by name. Each test has its own host and disposes of it at the
 * end.
 */
using System.Numerics;

namespace Offroad.Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// Compares by distance, because turning a vector by a quaternion leaves small rounding errors
    /// that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The host comes back with the transforms because the caller has to dispose of it, which the
    /// tests do with a discard-like using variable.
    /// </summary>
    private static (TestHost Host, Transform Parent, Transform Child) Pair()
    {
        var t = new TestHost(("s", _ => { }));
        var parent = t.Host.CreateObject("parent").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = t.Host.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        return (t, parent, child);
    }

    [Fact]
    public void WorldPoseComposesScaleRotationAndPositionOfTheParents()
    {
        var (t, parent, child) = Pair();
        using var _ = t;
        // A quarter turn about +Y turns forward (+Z) towards right (+X), so right turns towards back.
        Near(new Vector3(1, 0, 0), parent.Forward);
        Near(new Vector3(0, 0, -1), parent.Right);
        Near(Vector3.UnitY, parent.Up);
        // The child's local (1, 0, 0) is scaled to (2, 0, 0), turned to (0, 0, -2) and then moved
        // by (10, 0, 0).
        Near(new Vector3(10, 0, -2), child.Position);
        Near(new Vector3(1, 0, 0), child.Forward);
        Near(new Vector3(2, 2, 2), child.LossyScale);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        Near(new Vector3(3, 4, 5), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(3, 4, 5))));
        Near(new Vector3(0, 0, -1), parent.TransformDirection(Vector3.UnitX));

        // Setting a world position has to undo the parent's pose: the offset (0, 2, 0) is
        // unchanged by a turn about Y, and scale 2 halves it to (0, 1, 0).
        child.Position = new Vector3(10, 2, 0);
        Near(new Vector3(0, 1, 0), child.LocalPosition);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldPoseOrTheLocalPose(bool worldStays)
    {
        var (t, parent, child) = Pair();
        using var _ = t;
        var other = t.Host.CreateObject("other").Transform;
        other.LocalPosition = new Vector3(0, 5, 0);
        var world = child.Position;
        var local = child.LocalPosition;
        var worldRotation = child.Rotation;

        child.SetParent(other, worldStays);

        Assert.Same(other, child.Parent);
        Assert.Contains(child, other.Children);
        Assert.DoesNotContain(child, parent.Children);
        if (worldStays)
        {
            Near(world, child.Position);
            Near(Vector3.Transform(Vector3.UnitZ, worldRotation), child.Forward);
            // The new parent has scale 1, so the child's own scale must take over the factor 2 it
            // used to inherit.
            Near(new Vector3(2, 2, 2), child.LossyScale);
        }
        else
        {
            Near(local, child.LocalPosition);
            // The kept local (1, 0, 0) now adds to a parent that is only moved, by (0, 5, 0).
            Near(new Vector3(1, 5, 0), child.Position);
        }

        // Having no parent makes the object a root of the scene.
        child.SetParent(null);
        Assert.Contains(child.GameObject, t.Host.Scenes.Roots);
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        var (t, parent, child) = Pair();
        using var _ = t;
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void MovingUnderAnInactiveParentDisablesAndMovingOutEnables()
    {
        var calls = new List<string>();
        using var t = new TestHost(("s", _ => { }));
        var hidden = t.Host.CreateObject("hidden");
        hidden.SetActive(false);
        var mover = t.Host.CreateObject("mover");
        mover.AddComponent(new Recorder { Calls = calls });
        // Drops what adding the component logged, so that only the two moves are compared.
        calls.Clear();
        mover.Transform.SetParent(hidden.Transform);
        Assert.False(mover.ActiveInHierarchy);
        mover.Transform.SetParent(null);
        Assert.Equal(["disable mover", "enable mover"], calls);
    }

    [Fact]
    public void ChildrenAreFoundByNameAndByPath()
    {
        using var t = new TestHost(("s", _ => { }));
        var block = t.Host.CreateObject("Block").Transform;
        var stars = t.Host.CreateObject("Stars", block).Transform;
        var star = t.Host.CreateObject("star1", stars).Transform;
        Assert.Same(stars, block.Find("Stars"));
        Assert.Same(star, block.Find("Stars/star1"));
        Assert.Null(block.Find("star1")); // a name is one level, a path goes deeper
        Assert.Same(block, star.Root);
        Assert.True(star.IsChildOf(block));
    }
}
