/*
 * Runs the main menu's start-up, its coin and audio controls, and the cycle of the rewarded video.
 * Update shows a countdown while VideoTimer forbids a video; when that ends, a coroutine polls
 * until one is available and then shows the button. A press starts the video and the cool-down,
 * while the coins arrive separately through the completion event. Panels are opened and closed
 * through the PanelManager, and most references may be null, in which case that part is skipped.
 */
using System.Collections;
using Offroad.Engine;
using Offroad.Engine.Routines;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Panels;
using Offroad.Game.Core;
using Offroad.Game.Platform;
using Offroad.Game.Services;

namespace Offroad.Game.Frontend;

/// <summary>
/// The main menu on "Canvas": music or the pop-up advert at start, the coin balance, the music and
/// effects settings, the rewarded-video button with its cool-down, and what the menu's buttons do.
/// </summary>
public sealed class MenuManager : Behaviour
{
    public const int VideoRewardCoins = 500;
    private const float ShakeEverySeconds = 5f;
    private const float VideoPollSeconds = 3f;

    public GameObject? garage3d;
    public PanelRotator? videoButtonRotator;
    public GameObject? videoTimerGold;
    public Text? videoTimerText;
    public Button? videoButton;
    public UiPanel? videoRewardedCongratsPanel;
    public UiPanel? youDontHaveEnoughCoinsPanel;
    public UiPanel? doYouWantToBuyTrackPanel;
    public PanelManager? panelManager;
    public Text? totalCoins;
    public Slider? soundSlider;
    public Toggle? musicToggle;
    public GameObject? gameDataCloudPanelForIOS;
    public GestureCameraController? gestureCamera;

    private float buttonRotateTimer;
    /// <summary>
    /// True while the countdown is on screen. Update compares it with VideoTimer.canShowVideo, so
    /// the objects are switched and polling is started only when the state changes.
    /// </summary>
    private bool displayingVideoTimer;
    private float minutes;
    private float seconds;

    /// <summary>
    /// The video button stays hidden until polling finds a video. If the cool-down is still
    /// running, no polling starts here; Update starts it when the time is up.
    /// </summary>
    protected override void Awake()
    {
        videoButton?.GameObject.SetActive(false);
        if (VideoTimer.canShowVideo)
        {
            videoTimerText?.GameObject.SetActive(false);
            videoTimerGold?.SetActive(true);
            displayingVideoTimer = false;
            StartCoroutine(PollVideoAvailability());
        }
    }

    /// <summary>
    /// The events belong to the QzVideoManager type, not to this menu, so each subscription needs
    /// its removal in OnDisable. Without it, enabling the menu again would pay the reward twice for
    /// one video.
    /// </summary>
    protected override void OnEnable()
    {
        QzVideoManager.videoCompleted += DidCompleteRewardedVideoEvent;
        QzVideoManager.videoClosed += DidCloseRewardedVideoEvent;
    }

    protected override void OnDisable()
    {
        QzVideoManager.videoCompleted -= DidCompleteRewardedVideoEvent;
        QzVideoManager.videoClosed -= DidCloseRewardedVideoEvent;
    }

    protected override void Start()
    {
        gameDataCloudPanelForIOS?.SetActive(false);
        var consent = SaveManager.LoadGDPRAccepted();
        if (consent && panelManager is not null) panelManager.Enabled = true;
        var audio = AudioManager.Instance;
        // The first opening plays the menu music; later ones, with consent stored, show the pop-up
        // advert instead. The flag must therefore be set only after this check.
        if (consent && Globals.openedMainMenu) PopupAdManager.ShowPopupAd();
        else audio.PlayMenuMusic();
        Globals.openedMainMenu = true;
        UpdateTotalCoinsText();
        // The toggle means music on, the reverse of isMuted; MusicToggle turns it round again.
        if (musicToggle is not null) musicToggle.IsOn = !audio.isMuted;
        if (soundSlider is not null) soundSlider.Value = audio.SfxVolume;
        audio.UpperMenuMusic();
        QzAdmobManager.ShowTopBanner();
    }

    protected override void Update()
    {
        if (!VideoTimer.canShowVideo)
        {
            if (!displayingVideoTimer)
            {
                displayingVideoTimer = true;
                videoTimerText?.GameObject.SetActive(true);
                videoTimerGold?.SetActive(false);
            }
            // Whole minutes and the seconds left over, both rounded down: 125.7 seconds gives 2
            // and 5, shown as 02:05.
            var left = VideoTimer.timeLeft;
            minutes = MathF.Floor(left / 60f);
            seconds = MathF.Floor(left % 60f);
            if (videoTimerText is not null)
                videoTimerText.Content = string.Format(Host.Services.Culture, "{0:00}:{1:00}", minutes, seconds);
            // During the cool-down the shake timer below stands still.
            return;
        }
        // Runs once, in the first frame after the countdown ends: it swaps the objects back,
        // resumes polling and requests a video if none is ready.
        if (displayingVideoTimer)
        {
            displayingVideoTimer = false;
            videoTimerText?.GameObject.SetActive(false);
            videoTimerGold?.SetActive(true);
            StartCoroutine(PollVideoAvailability());
            if (!QzVideoManager.IsVideoAvailable()) QzVideoManager.RequestVideo();
        }
        buttonRotateTimer += Host.Time.DeltaTime;
        if (buttonRotateTimer > ShakeEverySeconds)
        {
            videoButtonRotator?.Shake();
            buttonRotateTimer = 0f;
        }
    }

    /// <summary>
    /// Checks at once and then every VideoPollSeconds, keeping the button hidden until a video is
    /// available. It then shows the button, makes it pressable and ends, so each new cycle has to
    /// start it again.
    /// </summary>
    private IEnumerator PollVideoAvailability()
    {
        while (true)
        {
            if (QzVideoManager.IsVideoAvailable())
            {
                if (videoButton is not null)
                {
                    videoButton.GameObject.SetActive(true);
                    videoButton.Interactable = true;
                }
                yield break;
            }
            videoButton?.GameObject.SetActive(false);
            yield return new WaitForSeconds(VideoPollSeconds);
        }
    }

    public void OpenYouDontHaveEnoughCoinsPanel() => panelManager?.OpenPanel(youDontHaveEnoughCoinsPanel);

    public void UpdateTotalCoinsText()
    {
        if (totalCoins is not null) totalCoins.Content = Globals.totalCoins.ToString(Host.Services.Culture);
    }

    // ---- bound to the menu's buttons, toggle and slider ----

    public void PlayPressed()
    {
        Loader.GoTo(Host, SceneNames.Track(Globals.selectedLevel));
    }

    /// <summary>
    /// Does nothing without a games service. A signed-out player gets the sign-in instead, and this
    /// press does not ask for the leaderboard.
    /// </summary>
    public void ScoresPressed()
    {
        var services = Host.Services.Get<IGameServicesSdk>();
        if (services is null) return;
        if (services.IsSignedIn) services.ShowLeaderboard(Globals.leaderBoardID_Android);
        else services.SignIn();
    }

    public void AchievementsPressed()
    {
        var services = Host.Services.Get<IGameServicesSdk>();
        if (services is null) return;
        if (services.IsSignedIn) services.ShowAchievements();
        else services.SignIn();
    }

    public void SoundSliderChanged(float value) => AudioManager.Instance.SfxVolume = value;

    public void MusicToggle()
    {
        if (musicToggle is not null) AudioManager.Instance.MuteMenuMusic(!musicToggle.IsOn);
    }

    /// <summary>
    /// Hides the 3D garage while the level list is open; LevelSelectionBackPressed brings it back.
    /// </summary>
    public void LevelSelectionPressed() => garage3d?.SetActive(false);

    public void LevelSelectionBackPressed() => garage3d?.SetActive(true);

    /// <summary>
    /// Switching the camera controller off stops its idle spin as well as its gestures, until
    /// SettingsClosePressed switches it on again.
    /// </summary>
    public void SettingsPressed()
    {
        PelkoSdk.Instance?.ShowInterstitial();
        if (gestureCamera is not null) gestureCamera.Enabled = false;
    }

    public void SettingsClosePressed()
    {
        if (gestureCamera is not null) gestureCamera.Enabled = true;
    }

    public void ExitYesPressed() => Host.Quit();

    /// <summary>
    /// Pays nothing itself: the coins come with the completion event. The button stays visible but
    /// cannot be pressed until polling enables it again.
    /// </summary>
    public void WatchVideoPressed()
    {
        QzVideoManager.DisplayAd();
        VideoTimer.TimeUp();
        if (videoButton is not null) videoButton.Interactable = false;
    }

    /// <summary>
    /// Asks the panel manager to close the buy-track panel before it opens the notice, so that the
    /// two are not stacked. If the notice is already open, neither step happens.
    /// </summary>
    public void OpenYouDontHaveEnoughCoinsPanelFromTrack() =>
        panelManager?.OpenPanel(youDontHaveEnoughCoinsPanel, false, true, doYouWantToBuyTrackPanel);

    public void ShowDoYouWantToBuyTrack() => panelManager?.OpenPanel(doYouWantToBuyTrackPanel);

    /// <summary>
    /// Acts like the back key: with panels on the stack it saves the settings and closes the top
    /// one; with an empty stack it opens the exit panel.
    /// </summary>
    public void CloseLastOpenedPanel() => panelManager?.ExitOrCloseLastOpenedPanel();

    public void DownloadLeftGamePressed() => Globals.goToQuintmoor2();

    public void DownloadRightGamePressed() => Globals.goToMallowgate();

    // ---- bound in the scene, with nothing behind them ----

    public void ExitNoPressed() { }
    public void SelectCar(int index) { }
    public void PrivacyPolicyPressed() { }
    public void TermsOfServicePressed() { }
    public void SaveToCloudPressed() { }
    public void LoadFromCloudPressed() { }
    public void ShowCloudSaveSuccess() { }
    public void ShowCloudLoadSuccess() { }
    public void ShowCloudLoadFail() { }
    public void CloseCloudSaveSuccess() { }
    public void CloseCloudLoadSuccess() { }
    public void CloseCloudLoadFail() { }

    // ---- rewarded video ----

    public void DidCompleteRewardedVideoEvent()
    {
        panelManager?.OpenPanel(videoRewardedCongratsPanel);
        SaveManager.AddCoins(VideoRewardCoins);
        UpdateTotalCoinsText();
    }

    /// <summary>
    /// Closing a video adds no coins; only completing one does.
    /// </summary>
    public void DidCloseRewardedVideoEvent() { }
}
