/*
 * Turns its object by random angles whose range shrinks to nothing. Shake sets the intensity, and
 * FixedUpdate lowers it each step and eases the angle towards a new random one.
 */
using Offroad.Engine;

namespace Offroad.Game.Frontend;

/// <summary>Wobbles its object about its forward axis for a moment, to draw the eye to a button.</summary>
public sealed class PanelRotator : Behaviour
{
    public const float ShakeStartIntensity = 25.08f;

    public float shakeSmoothTimeCoeff = 20f;
    /// <summary>
    /// Intensity lost per second; from 25.08 a shake lasts about 0.62 seconds.
    /// </summary>
    public float shakeDecay = 40.18f;

    private float shakeIntensity;
    private float oldShakeZ;
    private Transform? trans;

    public void Shake() => shakeIntensity = ShakeStartIntensity;

    protected override void Start() => trans = Transform;

    protected override void FixedUpdate()
    {
        if (shakeIntensity < 0f || trans is null) return;
        var t = Host.Time.FixedDeltaTime;
        shakeIntensity -= shakeDecay * t;
        // The last step can take the intensity below zero, so the bounds are sorted first.
        var low = MathF.Min(-shakeIntensity, shakeIntensity);
        var high = MathF.Max(-shakeIntensity, shakeIntensity);
        var r = low + (float)Host.Services.Random.NextDouble() * (high - low);
        // Moves only part of the way: a 0.02-second step covers 0.4 of the gap.
        var z = oldShakeZ + (r - oldShakeZ) * MathF.Min(t * shakeSmoothTimeCoeff, 1f);
        oldShakeZ = z;
        trans.LocalRotation = Rotations.Euler(0f, 0f, z);
    }

    internal float CurrentAngle => oldShakeZ;
}
