using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Services;

/// <summary>
/// The quit dialog of the run: shown when the facade is asked for it, with buttons that rate the
/// game, open the publisher's page, quit or close it. One dialog serves the whole run; later copies
/// remove themselves.
/// </summary>
public sealed class QuitGameNormal : Behaviour
{
    /// <summary>The dialog's view (scene data).</summary>
    public GameObject? quitgameObj;

    private static QuitGameNormal? _instance;
    private bool _isLaterCopy;

    /// <summary>The dialog kept for the run; no search of the scenes.</summary>
    public static QuitGameNormal? Instance => EngineObject.IsLive(_instance) ? _instance : null;

    protected override void Awake()
    {
        _isLaterCopy = !RunInstance.Claim(ref _instance, this);
        if (_isLaterCopy) return;
        if (quitgameObj is null) Host.Log.Error($"Quit dialog '{Name}' has no view; asking for it shows nothing");
    }

    protected override void Start()
    {
        if (!_isLaterCopy) _instance = this;
    }

    public void ShowUI() => quitgameObj?.SetActive(true);
    public void UnShowUI() => quitgameObj?.SetActive(false);
    public void RateApp() => PelkoSdk.Instance?.RateApp();
    public void MoreGame() => PelkoSdk.Instance?.OpenMoreGame();
    public void QuitGame() => Host.Quit();

    internal static void ResetForTests() => _instance = null;
}
