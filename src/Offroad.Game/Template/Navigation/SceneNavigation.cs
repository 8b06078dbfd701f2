using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Services;
using Offroad.Game.Template.Garage;

namespace Offroad.Game.Template.Navigation;

/// <summary>
/// One per front-end scene: the back key, the back, play and store buttons, and a clean start of
/// time and sound whatever the game scene left behind (its pause screen leaves the clock stopped).
/// </summary>
public sealed class SceneNavigation : Behaviour
{
    public bool isMenu;
    public bool isLevelSelect;
    public bool isGarage;

    public GameObject? loading;
    public GameObject? ExitObject;
    public GameObject? GiftBtn;
    public GameObject? PlusBtn;
    public GameObject? ShowMoneyObj;

    protected override void Start()
    {
        Host.Audio.ListenerPaused = false;
        Host.Time.TimeScale = 1f;
        GiftBtn?.SetActive(false);
        PlusBtn?.SetActive(true);
        ShowMoneyObj?.SetActive(true);
    }

    protected override void Update()
    {
        if (!Host.Input.GetKeyDown(Key.Escape)) return;
        // The menu wins over the other flags; at most one action per press.
        if (isMenu) Exit();
        else if (isLevelSelect) Host.LoadScene(TemplateScenes.Garage);
        else if (isGarage) Host.LoadScene(TemplateScenes.Menu);
    }

    public void BackOnClick() => Host.LoadScene(TemplateScenes.Menu);

    public void Exit() => ExitObject?.SetActive(true);

    public void Play()
    {
        PelkoSdk.Instance?.ShowInterstitial();
        loading?.SetActive(true);
        Host.LoadScene(TemplateScenes.Garage);
    }

    public void OpenStore() => PelkoSdk.Instance?.ShowInterstitial();

    /// <summary>Back from the garage's mode choice to its vehicle choice.</summary>
    public void selectmodeBackOnClick()
    {
        var garage = GarageController._instance;
        if (garage is null) return;
        garage.XuanChe?.SetActive(true);
        garage.cheku?.SetActive(true);
        garage.ModeSelect?.SetActive(false);
    }
}
