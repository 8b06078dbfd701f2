using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.Scenes;

namespace Offroad.Game.Platform;

/// <summary>
/// The full-window picture a stand-in advert puts over the game: plainly marked as a stand-in,
/// kept across scene loads while shown, closed by the player (button or Enter) or, for a video,
/// when its countdown of real time runs out. Reports once whether it was watched to the end.
/// </summary>
public sealed class StandInOverlay : Behaviour
{
    public const string ObjectName = "StandInOverlay";

    private Action<bool>? _onDone;
    private bool _done;

    /// <summary>Heading of the overlay ("Stand-in interstitial").</summary>
    public string Title { get; set; } = "";

    /// <summary>Seconds of real time until a video ends by itself; 0 for an advert the player closes.</summary>
    public float Countdown { get; set; }

    /// <summary>Real seconds left of the countdown.</summary>
    public float Remaining { get; private set; }

    public bool IsVideo => Countdown > 0f;

    /// <summary>Puts an overlay on screen; <paramref name="onDone"/> runs on the main thread when it goes.</summary>
    public static StandInOverlay Show(GameHost host, string title, float countdown, Action<bool> onDone)
    {
        StandInOverlay? overlay = null;
        // Built as a template so that its components wake at once, outside any scene build.
        host.Instantiate(new ObjectTemplate(ObjectName, h =>
        {
            var obj = h.CreateObject(ObjectName);
            overlay = obj.AddComponent(new StandInOverlay { Title = title, Countdown = countdown, Remaining = countdown, _onDone = onDone });
            StandInOverlayView.Build(overlay);
            return obj;
        }), Vector3.Zero, Quaternion.Identity);
        host.DontDestroyOnLoad(overlay!.GameObject);
        return overlay;
    }

    /// <summary>The player dismisses the overlay; a video closed before its end counts as skipped.</summary>
    public void Close() => Finish(watchedToEnd: IsVideo && Remaining <= 0f);

    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Enter))
        {
            Close();
            return;
        }
        if (!IsVideo) return;
        Remaining = MathF.Max(0f, Remaining - Host.Time.UnscaledDeltaTime);
        StandInOverlayView.Refresh(this);
        if (Remaining <= 0f) Finish(watchedToEnd: true);
    }

    protected override void OnDestroy()
    {
        // Torn down from outside (the host ending): the SDK still owes its report.
        Finish(watchedToEnd: false);
    }

    private void Finish(bool watchedToEnd)
    {
        if (_done) return;
        _done = true;
        if (GameObject.IsAlive) Host.Destroy(GameObject);
        _onDone?.Invoke(watchedToEnd);
    }
}
