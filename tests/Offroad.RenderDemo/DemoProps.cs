/*
 * Builds the demo's meshes by adding simple coloured shapes to a MeshBuilder, each with its own
 * offset, turn or scale, and merging them into one mesh. Parts carry their own colours, so one
 * material can serve differently coloured models.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.RenderDemo;

/// <summary>Low-poly models for the demo, each merged from coloured parts.</summary>
internal static class DemoProps
{
    /// <summary>
    /// Everything scales with height except the trunk's radius, so taller pines look slimmer at the
    /// foot.
    /// </summary>
    public static Mesh Pine(float height)
    {
        var trunk = new Color(0.45f, 0.32f, 0.2f);
        var needles = new Color(0.2f, 0.45f, 0.25f);
        var b = new MeshBuilder();
        b.Add(MeshFactory.Cylinder(0.18f, height * 0.3f, 6, trunk), new Vector3(0, height * 0.15f, 0), Color.White);
        b.Add(MeshFactory.Cone(height * 0.28f, height * 0.5f, 7, needles), new Vector3(0, height * 0.45f, 0), Color.White);
        b.Add(MeshFactory.Cone(height * 0.21f, height * 0.4f, 7, needles * 1.12f), new Vector3(0, height * 0.72f, 0), Color.White);
        return b.Build("pine");
    }

    /// <summary>
    /// The scale flattens the sphere: a size of 1 becomes 1.3 wide, 0.7 high and 1 deep.
    /// </summary>
    public static Mesh Rock(float size) =>
        new MeshBuilder().Add(MeshFactory.Sphere(size, 6, 4, new Color(0.58f, 0.57f, 0.55f)), Vector3.Zero, null, new Vector3(1.3f, 0.7f, 1f)).Build("rock");

    public static Mesh TruckBody()
    {
        var red = new Color(0.82f, 0.22f, 0.16f);
        var dark = new Color(0.12f, 0.12f, 0.13f);
        var b = new MeshBuilder();
        b.Add(MeshFactory.Box(new Vector3(2f, 0.7f, 4.2f), red), new Vector3(0, 1.0f, 0), Color.White);
        // The cab starts at 1.325, slightly below the hull's top at 1.35, so no gap shows.
        b.Add(MeshFactory.Box(new Vector3(1.8f, 0.75f, 1.8f), red * 0.85f), new Vector3(0, 1.7f, -0.3f), Color.White);
        b.Add(MeshFactory.Box(new Vector3(1.7f, 0.5f, 0.1f), new Color(0.5f, 0.7f, 0.85f)), new Vector3(0, 1.75f, 0.61f), Color.White);
        b.Add(MeshFactory.Box(new Vector3(2.1f, 0.25f, 4.4f), dark), new Vector3(0, 0.6f, 0), Color.White);
        return b.Build("truck body");
    }

    /// <summary>
    /// The turn about Z lays the upright cylinder along X, the axle's direction.
    /// </summary>
    public static Mesh Wheel() =>
        new MeshBuilder().Add(MeshFactory.Cylinder(0.48f, 0.4f, 10, new Color(0.1f, 0.1f, 0.1f)), Vector3.Zero, Rotations.Euler(0, 0, 90)).Build("wheel");

    /// <summary>
    /// Turned about X, so the coin stands on its edge.
    /// </summary>
    public static Mesh Coin() =>
        new MeshBuilder().Add(MeshFactory.Cylinder(0.55f, 0.12f, 14, new Color(1f, 0.78f, 0.15f)), Vector3.Zero, Rotations.Euler(90, 0, 0)).Build("coin");
}
