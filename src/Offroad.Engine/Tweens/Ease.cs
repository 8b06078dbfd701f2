/*
 * Maps a tween's linear progress to the blend that Tween.Apply uses; Tween.Finish writes the end
 * value itself, so no curve has to land exactly on 1.
 */
namespace Offroad.Engine.Tweens;

/// <summary>How a tween's progress is shaped between its start and end values.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    OutBack,
    InOutSine,
}

/// <summary>The easing curves: progress in [0, 1] to blend (OutBack overshoots past 1 on the way).</summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        // Progress outside the range lands on the nearer end, where the curves give 0 and 1.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic:
                {
                    var u = 1f - t;
                    return 1f - u * u * u;
                }
            case Ease.InOutCubic:
                {
                    if (t < 0.5f) return 4f * t * t * t;
                    var u = 1f - t;
                    // Both halves meet at 0.5: 4 * 0.125 from below and 1 - 4 * 0.125 from above.
                    return 1f - 4f * u * u * u;
                }
            case Ease.OutBack:
                {
                    var u = t - 1f;
                    // At t = 0.5, u is -0.5 and the result is 1 - 0.338 + 0.425 = 1.088.
                    return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
                }
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            default: return t;
        }
    }
}
