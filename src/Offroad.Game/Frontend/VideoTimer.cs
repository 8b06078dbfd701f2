using Offroad.Engine;

namespace Offroad.Game.Frontend;

/// <summary>The rewarded-video cool-down; its state is shared by every copy, and one copy lives for the run.</summary>
public sealed class VideoTimer : Behaviour
{
    public const float CoolDownSeconds = 30.9f;

    /// <summary>Cool-down left in seconds; keeps falling below 0.</summary>
    public static float timeLeft;

    /// <summary>True while no cool-down runs.</summary>
    public static bool canShowVideo;

    /// <summary>Starts a cool-down; <see cref="canShowVideo"/> follows at the timer's next frame.</summary>
    public static void TimeUp() => timeLeft = CoolDownSeconds;

    protected override void Start()
    {
        Host.DontDestroyOnLoad(GameObject);
        timeLeft = 0f;
        canShowVideo = true;
    }

    protected override void Update()
    {
        timeLeft -= Host.Time.DeltaTime;
        canShowVideo = timeLeft < 0f;
    }

    /// <summary>Back to the state at program start (tests).</summary>
    internal static void ResetForTests()
    {
        timeLeft = 0f;
        canShowVideo = false;
    }
}
