using Offroad.Engine;

namespace Offroad.Game.Template.Controls;

/// <summary>An empty touch target over the driving view; its touch binding does nothing.</summary>
public sealed class TouchArea : Behaviour
{
    /// <summary>An object-rotation component the scene may name; never used.</summary>
    public Behaviour? RotateInterface;

    public void Touching() { }
}
