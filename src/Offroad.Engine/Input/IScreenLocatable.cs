using System.Numerics;

namespace Offroad.Engine.Input;

/// <summary>A component that can say where on screen its object is (UI rectangles); input scripts tap it.</summary>
public interface IScreenLocatable
{
    /// <summary>The object's centre in screen pixels; false when it is not on screen.</summary>
    bool TryGetScreenPoint(out Vector2 point);
}
