namespace Offroad.Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with a material.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Static scenery is merged with its neighbours when a scene loads, to save draw calls.</summary>
    public bool IsStatic { get; set; }

    /// <summary>True while some drawing camera sees the renderer's bounds.</summary>
    public bool IsVisible { get; internal set; }
}
