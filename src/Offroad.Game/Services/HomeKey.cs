using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Services;

/// <summary>
/// Notes when the application goes to the background and comes back (two flags and the real time
/// of the last change). Nothing reads them yet; one tracker serves the run.
/// </summary>
public sealed class HomeKey : Behaviour
{
    private static HomeKey? _instance;

    public bool homeAd;
    /// <summary>Set by an advert that sends the player away, so that coming back is not counted.</summary>
    public static bool handAd;
    /// <summary>Real seconds since start at the last recorded pause or resume.</summary>
    public float lastHomeTime;

    protected override void Awake() => RunInstance.Claim(ref _instance, this);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (handAd || homeAd) return;
            lastHomeTime = Host.Time.RealtimeSinceStartup;
            return;
        }
        if (handAd) handAd = false;
        else if (homeAd) homeAd = false;
        else homeAd = true;
        lastHomeTime = Host.Time.RealtimeSinceStartup;
    }

    internal static void ResetForTests()
    {
        _instance = null;
        handAd = false;
    }
}
