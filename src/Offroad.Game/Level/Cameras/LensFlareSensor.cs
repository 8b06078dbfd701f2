/*
 * Start takes the component's own brightness as the full level, and each fixed step scales it by
 * one curve over distance and, if enabled, another over angle. The result goes to the flare when
 * there is one, otherwise to the light.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Level.Cameras;

/// <summary>Fades a lens flare (or, without one, a light) by the camera's distance and, optionally, its viewing angle.</summary>
public sealed class LensFlareSensor : Behaviour
{
    /// <summary>The camera that looks; the main camera when left empty.</summary>
    public Camera? cam;
    public float maxDistance = 100f;
    public AnimationCurve decayDistance = AnimationCurve.Linear(0f, 1f, 1f, 0f);
    public bool angleValid;
    public float maxAngle = 90f;
    public AnimationCurve decayAngle = AnimationCurve.Linear(0f, 1f, 1f, 0f);

    private LensFlare? flare;
    private Light? light;
    private float maxBrightness;

    public void SetMaxBrightness(float bright) => maxBrightness = bright;

    protected override void Start()
    {
        cam ??= Camera.Main;
        flare = GetComponent<LensFlare>();
        light = GetComponent<Light>();
        // This overwrites a level passed to SetMaxBrightness before Start; later calls hold.
        if (flare is not null) maxBrightness = flare.Brightness;
        else if (light is not null) maxBrightness = light.Intensity;
    }

    protected override void FixedUpdate()
    {
        if (cam is not { IsAlive: true } || (flare is null && light is null)) return;
        var d = cam.Transform.Position - Transform.Position;
        // At 25 units with maxDistance 100, the curve is read at 0.25.
        var a = decayDistance.Evaluate(d.Length() / maxDistance);
        // The angle lies between this object's forward axis and the direction to the camera, not
        // the camera's own view direction.
        var b = angleValid ? decayAngle.Evaluate(AngleDegrees(d, Transform.Forward) / maxAngle) : 1f;
        var brightness = a * b * maxBrightness;
        if (flare is not null) flare.Brightness = brightness;
        else light!.Intensity = brightness;
    }

    private static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = a.Length() * b.Length();
        if (lengths < 1e-12f) return 0f;
        // Rounding can push the cosine just past 1, where Acos would return NaN.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Rotations.Rad2Deg;
    }
}
