using System.Numerics;
using Offroad.Engine;

namespace Offroad.Game.Level.Cameras;

/// <summary>A mouse-look camera walked about by the movement axes (a unit per frame, for looking round a scene).</summary>
public sealed class camControl : Behaviour
{
    public float xx;
    public float yy;

    protected override void Update()
    {
        var input = Host.Input;
        xx += input.GetAxis("Mouse X") * 5f;
        yy = Math.Clamp(yy + input.GetAxis("Mouse Y") * 5f, -180f, 180f);
        Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, xx * Rotations.Deg2Rad) *
            Quaternion.CreateFromAxisAngle(-Vector3.UnitX, yy * Rotations.Deg2Rad);
        Transform.Position += Transform.Forward * input.GetAxis("Vertical") + Transform.Right * input.GetAxis("Horizontal");
    }
}
