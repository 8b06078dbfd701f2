using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Level;

/// <summary>
/// A soft dark patch that lies on the ground under the truck and follows it, so the truck sits on
/// the land instead of floating over it. It tilts with the ground under the truck, not with the
/// truck, and fades out as the truck leaves the ground.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    /// <summary>Height above the ground the patch floats, so it never flickers into the ground.</summary>
    public float lift = 0.06f;

    /// <summary>Farthest drop below the truck at which a shadow still shows.</summary>
    public float reach = 4f;

    private Transform? _truck;
    private Rigidbody? _body;
    private MeshRenderer? _renderer;

    protected override void Awake()
    {
        _truck = Transform.Parent;
        _body = _truck?.GetComponent<Rigidbody>();
        _renderer = GetComponent<MeshRenderer>();
    }

    protected override void LateUpdate()
    {
        if (_truck is null || _renderer is null) return;
        var from = _truck.Position + Vector3.UnitY * 1.5f;
        if (!Host.Physics.Raycast(from, -Vector3.UnitY, out var ground, reach + 1.5f, ~0, false, _body))
        {
            _renderer.Enabled = false;
            return;
        }
        _renderer.Enabled = true;
        var up = ground.Normal.Y > 0.2f ? ground.Normal : Vector3.UnitY;
        var forward = _truck.Forward - up * Vector3.Dot(_truck.Forward, up);
        if (forward.LengthSquared() < 1e-6f) forward = Vector3.Cross(Vector3.UnitX, up);
        Transform.SetPositionAndRotation(ground.Point + up * lift, Rotations.LookRotation(forward, up));
    }

    /// <summary>
    /// The patch: an oval of the truck's footprint, darkest in the middle and fading out in rings to
    /// nothing at the rim (each ring one flat shade, as the renderer shades per face).
    /// </summary>
    public static Mesh BuildMesh(float halfWidth, float halfLength, float darkness = 0.5f, int rings = 4, int segments = 28)
    {
        var vertices = new List<Vector3>();
        var colors = new List<Color>();
        var indices = new List<int>();
        Vector3 Outline(float scale, int k)
        {
            var a = MathF.Tau * k / segments;
            // A squarish oval: closer to the truck's box than an ellipse.
            var c = MathF.Cos(a);
            var s = MathF.Sin(a);
            var x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.6f);
            var z = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.6f);
            return new Vector3(x * halfWidth * scale, 0f, z * halfLength * scale);
        }
        void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            // Faces up: clockwise seen from above.
            if (Vector3.Cross(b - a, c - a).Y < 0f) (b, c) = (c, b);
            var i = vertices.Count;
            vertices.Add(a);
            vertices.Add(b);
            vertices.Add(c);
            colors.Add(color);
            colors.Add(color);
            colors.Add(color);
            indices.Add(i);
            indices.Add(i + 1);
            indices.Add(i + 2);
        }
        var inner = 0.55f;
        var core = new Color(0f, 0f, 0f, darkness);
        for (var k = 0; k < segments; k++) Triangle(Vector3.Zero, Outline(inner, k), Outline(inner, k + 1), core);
        for (var r = 0; r < rings; r++)
        {
            var s0 = inner + (1.15f - inner) * r / rings;
            var s1 = inner + (1.15f - inner) * (r + 1) / rings;
            var shade = new Color(0f, 0f, 0f, darkness * (1f - (r + 1f) / (rings + 1f)));
            for (var k = 0; k < segments; k++)
            {
                Triangle(Outline(s0, k), Outline(s1, k), Outline(s1, k + 1), shade);
                Triangle(Outline(s0, k), Outline(s1, k + 1), Outline(s0, k + 1), shade);
            }
        }
        return new Mesh("Truck shadow", [.. vertices], [.. indices], [.. colors]);
    }
}
