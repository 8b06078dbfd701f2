using System.Collections;
using Offroad.Engine;
using Offroad.Engine.Routines;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Core;

/// <summary>
/// The start-up of the offroad game: loads progress and settings, owns car 0, sets up the older ad
/// and video wrappers, asks for game-services sign-in when the player wants it, and 2 s later
/// opens the main menu.
/// </summary>
public sealed class Initializer : Behaviour
{
    private const int TargetFrameRate = 60;
    private const float MenuDelay = 2f;

    protected override void Awake() => Host.Time.TargetFrameRate = TargetFrameRate;

    protected override void Start()
    {
        SaveManager.LoadSettings();
        SaveManager.LoadProgress();
        QzAdmobManager.Init(this);
        QzVideoManager.Init();
        if (SaveManager.LoadWillAuthGoogle()) RequestSignIn();
        StartCoroutine(waitAndLoadMenu());
    }

    private IEnumerator waitAndLoadMenu()
    {
        yield return new WaitForSeconds(MenuDelay);
        Host.LoadScene(SceneNames.Menu);
    }

    private void RequestSignIn()
    {
        var services = Host.Services.Get<IGameServicesSdk>();
        if (services is null)
        {
            Host.Log.Warning("Start-up: no game-services SDK registered; sign-in skipped");
            return;
        }
        try
        {
            services.SignIn();
        }
        catch (Exception e)
        {
            // An SDK that fails must not keep the player on the title screen.
            Host.Log.Error($"Start-up: sign-in request failed: {e.Message}");
        }
    }
}
