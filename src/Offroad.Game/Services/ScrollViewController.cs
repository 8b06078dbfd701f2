using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.UI;

namespace Offroad.Game.Services;

/// <summary>
/// A second carousel driver for a row of three pages: eases the row from page to page on its own
/// timetable (page 2 after 1 s, page 3 after 5 s, back after 10 s) and writes the shared current
/// page that the pop-up shows.
/// </summary>
public sealed class ScrollViewController : Behaviour
{
    private const float SmoothTime = 0.3f;
    private const float FirstSlideAt = 1f;
    private const float SecondSlideAt = 5f;
    private const float CycleEnd = 10f;

    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f, 1f);

    public Transform? content;
    public float distance;
    public Vector3 contentVec;
    /// <summary>The smoothing's velocity, carried from frame to frame.</summary>
    public float bounceFri;
    /// <summary>Scaled seconds since the current cycle began; scene data may start it later.</summary>
    public float time;
    public Image? dot1;
    public Image? dot2;
    public Image? dot3;

    protected override void Awake()
    {
        if (content is not null && dot1 is not null && dot2 is not null && dot3 is not null) return;
        Host.Log.Error($"Page row '{Name}' needs its row and three dots; it stays still");
        Enabled = false;
    }

    protected override void Start()
    {
        distance = UISdkInterstitial.PageSpacing;
        UISdkInterstitial._index = 0;
        SetRow();
        Colour(Black, White, White);
    }

    protected override void Update()
    {
        var dt = Host.Time.DeltaTime;
        time += dt;
        if (time > FirstSlideAt && distance >= 0f)
        {
            distance = SmoothDamp(distance, 0f, ref bounceFri, SmoothTime, dt);
            Colour(White, Black, White);
            UISdkInterstitial._index = 1;
        }
        if (time > SecondSlideAt && time < CycleEnd)
        {
            distance = SmoothDamp(distance, -UISdkInterstitial.PageSpacing, ref bounceFri, SmoothTime, dt);
            Colour(White, White, Black);
            UISdkInterstitial._index = 2;
        }
        if (time > CycleEnd)
        {
            distance = UISdkInterstitial.PageSpacing;
            Colour(Black, White, White);
            time = 0f;
            UISdkInterstitial._index = 0;
        }
        SetRow();
    }

    /// <summary>
    /// One step of a critically damped spring towards <paramref name="target"/>; a step that would
    /// pass the target stops on it with no velocity left.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (target - current > 0f == output > target)
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }

    private void SetRow()
    {
        contentVec = new Vector3(distance, 0f, 0f);
        content!.LocalPosition = contentVec;
    }

    private void Colour(Color first, Color second, Color third)
    {
        dot1!.Color = first;
        dot2!.Color = second;
        dot3!.Color = third;
    }
}
