/*
 * Prepares a track scene in Awake, then runs the level through coroutines and frame updates. Awake
 * finds the UI by name, hides what must wait, and spawns the truck only if the chosen spawn point
 * is live; Start resets the static run state and launches Countdown. At "GO!" Countdown frees the
 * truck, starts the fuel loop and sets PLAYING; from then on Update advances the clock, and an
 * empty tank opens the continue offer or ends the level. These steps coordinate through the static
 * gameState, while Globals carries the chosen level, truck and coin balance between scenes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Routines;
using Offroad.Engine.UI;
using Offroad.Game.Core;
using Offroad.Game.Level.Cameras;
using Offroad.Game.Level.Trucks;
using Offroad.Game.Services;

namespace Offroad.Game.Level;

/// <summary>
/// The level controller of a track scene, on the scene object named "Canvas": it spawns the chosen
/// truck at the chosen spawn point, runs the countdown, burns fuel, counts pickups, ends the level
/// with stars, best time and coins, and handles pause, the continue offer and the result buttons.
/// This file holds the set-up and the countdown; the other parts live beside it.
/// </summary>
public sealed partial class GameHandler : Behaviour
{
    /// <summary>
    /// Countdown moves WAITING to PLAYING. An empty tank leads to CONTINUE if canContinue holds and
    /// a video is available, otherwise to GAME_OVER; a completed video returns to PLAYING, a
    /// refusal goes to GAME_OVER.
    /// </summary>
    public enum GameState
    {
        WAITING = 0,
        PLAYING = 1,
        /// <summary>
        /// Update calls TimeUP only in PLAYING, so the clock text rests here; pickups still count,
        /// because they are refused only in GAME_OVER.
        /// </summary>
        CONTINUE = 2,
        GAME_OVER = 3,
    }

    public const string ObjectName = "Canvas";

    /// <summary>Where a rising label waits, far outside the visible canvas (x, height).</summary>
    public static readonly Vector2 LabelParking = new(5000f, 92f);

    /// <summary>State of the current level; shared by every track scene of a run.</summary>
    public static GameState gameState;

    /// <summary>Pause flag flipped by the pause controls.</summary>
    public static bool isPaused;

    /// <summary>Fuel added by a can that names no amount of its own.</summary>
    public static readonly int FUEL_BONUS_ADD = LevelRules.StandardCanFuel;

    // ---- scene data ----

    public List<GameObject> stars = [];
    /// <summary>
    /// Fills the places not earned: with two stars won, stars[0], stars[1] and noStars[2] are
    /// switched on.
    /// </summary>
    public List<GameObject> noStars = [];
    public List<Transform> spawnPoints = [];
    /// <summary>
    /// Paired with spawnPoints by index: spawn point 2 keeps finish point 2, so both lists need the
    /// same order.
    /// </summary>
    public List<Transform> finishPoints = [];
    /// <summary>
    /// Indexed by Globals.selectedSpwanLevel, not by the spawn point.
    /// </summary>
    public List<Transform> finishLevels = [];

    // ---- the UI it drives, found by name when created ----

    public GameObject? fuelUI;
    public GameObject? coinsUI;
    public GameObject? timeUI;
    public Text? levelNoText;
    public Text? finishTypeText;
    public Button? nextButton;
    public GameObject? labelTutorial;
    public Text? fuelText;
    public Slider? fuelSlider;
    public Text? currentCollectedCoinsText;
    public Text? totalCoinsText;
    public Text? coinsCollectedText;
    public GameObject? controlsUI;
    public Text? fuelBonusText;
    public Text? countDownText;
    public Text? timerText;
    public Text? bestTimeText;
    public Text? currentTimeText;
    public Image? fadeBackground;
    public GameObject? fuelWarningObject;
    public Text? plusCoinsText1;
    public Text? plusCoinsText2;
    public Text? plusCoinsText3;
    public Text? plusCoinsText4;
    /// <summary>
    /// Runs parallel to plusCoins, with wowCounter as the index into both. A label that was not
    /// found stays as a null slot, so the others keep their positions.
    /// </summary>
    public List<Text?> plusCoinsTexts = [];
    public Image? plusFuelImage;
    public Image? plusCoin1;
    public Image? plusCoin2;
    public Image? plusCoin3;
    public Image? plusCoin4;
    public List<Image?> plusCoins = [];
    public Text? plusFuelText;
    public GameObject? InGameHUD;
    public GameObject? gameOverMenu;
    public GameObject? pauseMenu;
    public GameObject? continuePanel;

    // ---- the level ----

    public Transform? spawnPoint;
    public GameObject? ourCar;
    public TruckAudio? truckAudio;
    /// <summary>
    /// Cleared when a rewarded video completes, so the next empty tank ends the level without an
    /// offer.
    /// </summary>
    public bool canContinue = true;
    public int fuelLeft = LevelRules.FullTank;
    public float fuelInterval = 0.715f;
    public int coinsCollected;
    /// <summary>
    /// Cycles 0, 1, 2, 3 with each coin, so quick pickups use different labels; it also sets the
    /// starting height, 80, 70, 60, then 50.
    /// </summary>
    public int wowCounter;
    /// <summary>
    /// Remembers that the warning is on, so the ticking sound starts once on entering low fuel and
    /// stops once on leaving it.
    /// </summary>
    public bool lowFuelWarningShowing;
    /// <summary>
    /// Time since the last blink change: the warning stays visible for just over 0.75 s, then
    /// hidden for just over 0.2 s.
    /// </summary>
    public float blinkTimer;
    public int totalCoinsAtStart;
    public float startTime;
    public float guiTime;
    public int starsWon;
    public int starBonus;

    /// <summary>
    /// Gathers failed lookups during Awake so that one log entry can name them together.
    /// </summary>
    private readonly List<string> _missing = [];
    private VideoCompleteHandler? _videoCompleted;

    /// <summary>Number and date text follow the player's culture.</summary>
    private CultureInfo Culture => Host.Services.Culture;

    protected override void Awake()
    {
        canContinue = true;

        fuelUI = FindObject(LevelHudNames.FuelPanel);
        coinsUI = FindObject(LevelHudNames.CoinsPanel);
        timeUI = FindObject(LevelHudNames.TimePanel);
        levelNoText = FindPart<Text>(LevelHudNames.LevelNumberText);
        finishTypeText = FindPart<Text>(ResultScreenNames.FinishTypeText);
        // Rows count from zero, so row 0 reads "Level 1".
        if (levelNoText is not null) levelNoText.Content = "Level " + (Globals.selectedLevelIndex + 1).ToString(CultureInfo.InvariantCulture);

        nextButton = FindPart<Button>(ResultScreenNames.NextButton);
        labelTutorial = FindObject(LevelHudNames.TutorialLabel);
        fuelText = FindPart<Text>(LevelHudNames.FuelText);
        fuelSlider = FindPart<Slider>(LevelHudNames.FuelSlider);
        currentCollectedCoinsText = FindPart<Text>(LevelHudNames.CoinsText);
        totalCoinsText = FindPart<Text>(ResultScreenNames.TotalText);
        coinsCollectedText = FindPart<Text>(ResultScreenNames.CoinsText);
        controlsUI = FindObject(LevelHudNames.Controls);
        controlsUI?.SetActive(false);
        fuelBonusText = FindPart<Text>(ResultScreenNames.StarBonusText);
        countDownText = FindPart<Text>(LevelHudNames.CountDownText);
        countDownText?.GameObject.SetActive(false);
        timerText = FindPart<Text>(LevelHudNames.TimerText);
        bestTimeText = FindPart<Text>(ResultScreenNames.BestTimeText);
        currentTimeText = FindPart<Text>(ResultScreenNames.CurrentTimeText);
        fadeBackground = FindPart<Image>(LevelHudNames.FadeBackground);
        fuelWarningObject = FindObject(LevelHudNames.LowFuelIndicator);
        fuelWarningObject?.SetActive(false);

        // The name tables need entries 0 to 3; a shorter one would throw here and cut Awake short.
        plusCoinsText1 = FindPart<Text>(LevelHudNames.PlusCoinsTexts[0]);
        plusCoinsText2 = FindPart<Text>(LevelHudNames.PlusCoinsTexts[1]);
        plusCoinsText3 = FindPart<Text>(LevelHudNames.PlusCoinsTexts[2]);
        plusCoinsText4 = FindPart<Text>(LevelHudNames.PlusCoinsTexts[3]);
        plusCoinsTexts = [plusCoinsText1, plusCoinsText2, plusCoinsText3, plusCoinsText4];
        foreach (var label in plusCoinsTexts) Park(label);
        plusFuelImage = FindPart<Image>(LevelHudNames.PlusFuelImage);
        plusCoin1 = FindPart<Image>(LevelHudNames.PlusCoins[0]);
        plusCoin2 = FindPart<Image>(LevelHudNames.PlusCoins[1]);
        plusCoin3 = FindPart<Image>(LevelHudNames.PlusCoins[2]);
        plusCoin4 = FindPart<Image>(LevelHudNames.PlusCoins[3]);
        plusCoins = [plusCoin1, plusCoin2, plusCoin3, plusCoin4];
        plusFuelText = FindPart<Text>(LevelHudNames.PlusFuelText);
        Park(plusFuelText);

        InGameHUD = FindObject(LevelHudNames.Hud);
        gameOverMenu = FindObject(ResultScreenNames.Menu);
        gameOverMenu?.SetActive(false);
        pauseMenu = FindObject(PauseMenuNames.Menu);
        pauseMenu?.SetActive(false);
        continuePanel = FindObject(ContinueOfferNames.Panel);
        continuePanel?.SetActive(false);

        // Missing UI is reported but does not stop the level; the code that uses these fields
        // skips null ones.
        if (_missing.Count > 0) Host.Log.Error($"Level UI incomplete, missing: {string.Join(", ", _missing)}");

        // Without a live spawn point there is nowhere to put the truck, so a false result skips
        // the spawn.
        if (ReadChosenLevel()) SpawnTruck();
    }

    /// <summary>Takes the finish group from the chosen record and keeps only the chosen finish group and point.</summary>
    private bool ReadChosenLevel()
    {
        var row = Globals.selectedLevelIndex;
        // The level record overrides any finish group chosen earlier. A row outside the table
        // keeps the earlier value and set-up goes on.
        if (row >= 0 && row < Globals.levelToggleTriggers.Count) Globals.selectedSpwanLevel = Globals.levelToggleTriggers[row].spawnLevel;
        else Host.Log.Error($"No level record at row {row}; finish group {Globals.selectedSpwanLevel} kept");

        var spawnIndex = Globals.selectedSpawnPoint;
        if (spawnIndex < 0 || spawnIndex >= spawnPoints.Count || !IsLive(spawnPoints[spawnIndex]))
        {
            Host.Log.Error($"Track has no spawn point {spawnIndex} ({spawnPoints.Count} spawn points); level controller disabled");
            Enabled = false;
            return false;
        }
        spawnPoint = spawnPoints[spawnIndex];

        // With three groups and group 1 chosen, groups 0 and 2 are switched off. The chosen one is
        // left as the scene has it, not switched on.
        for (var i = 0; i < finishLevels.Count; i++)
            if (i != Globals.selectedSpwanLevel && IsLive(finishLevels[i])) finishLevels[i].GameObject.SetActive(false);
        for (var i = 0; i < finishPoints.Count; i++)
            if (i != spawnIndex && IsLive(finishPoints[i])) finishPoints[i].GameObject.SetActive(false);

        var camera = Host.Scenes.FindWithTag(Engine.Rendering.Camera.MainCameraTag);
        // The offset is in world axes and ignores the spawn point's rotation: a spawn at (20, 5,
        // 300) puts the camera at (20, 15, 150).
        if (camera is not null) camera.Transform.Position = spawnPoint.Position + new Vector3(0f, 10f, -150f);
        return true;
    }

    private void SpawnTruck()
    {
        // Truck 2 loads "cars/car2"; the invariant culture keeps the path the same whatever
        // language the player uses.
        var path = "cars/car" + Globals.selectedCar.ToString(CultureInfo.InvariantCulture);
        var template = Host.Templates.Load(path);
        if (template is null || spawnPoint is null)
        {
            Host.Log.Error($"No truck template '{path}'; level controller disabled");
            Enabled = false;
            return;
        }
        ourCar = Host.Instantiate(template, spawnPoint.Position, spawnPoint.Rotation);
        // The keyboard drives from the first frame; the clock only from "GO!". Hold the truck till then.
        ourCar.GetComponent<OffroadCarController>()?.setCanControl(false);
        // The follow target can be set only now, because the truck did not exist before the
        // instantiate call.
        var follow = Host.Scenes.FindWithTag(Engine.Rendering.Camera.MainCameraTag)?.GetComponent<SmoothFollow>();
        if (follow is not null) follow.target = ourCar.Transform;
        else Host.Log.Warning("The main camera has no follow component; it will not follow the truck");
    }

    /// <summary>
    /// Must stay paired with OnDisable. The event is static, so a handler left behind would let a
    /// later video set gameState and the time scale through a controller whose level is gone.
    /// </summary>
    protected override void OnEnable()
    {
        _videoCompleted ??= DidCompleteRewardedVideoEvent;
        QzVideoManager.videoCompleted += _videoCompleted;
    }

    protected override void OnDisable()
    {
        if (_videoCompleted is not null) QzVideoManager.videoCompleted -= _videoCompleted;
    }

    protected override void Start()
    {
        QzAdmobManager.HideBanner();
        // Searches the scene by component type rather than through ourCar. The result may be null,
        // which the pause and result code allows for.
        truckAudio = Host.Scenes.FindObjectOfType<OffroadCarController>()?.GetComponent<TruckAudio>();
        AudioManager.Instance.LowerMenuMusic();
        // The static value outlives the scene: a GAME_OVER left from the last level would make
        // pickups and the next level end be ignored.
        gameState = GameState.WAITING;
        // A level left while paused must not start the next one half-paused.
        isPaused = false;

        totalCoinsAtStart = Globals.totalCoins;
        SetText(totalCoinsText, totalCoinsAtStart.ToString(Culture));
        SetText(fuelBonusText, "0");
        SetText(coinsCollectedText, "0");
        SetText(currentCollectedCoinsText, "0");
        if (fuelSlider is not null) fuelSlider.Value = fuelLeft;

        fadeBlackOut(4f);
        StartCoroutine(Countdown());
    }

    /// <summary>Fades the fade image out to transparent over <paramref name="duration"/> seconds, after half a second.</summary>
    public void fadeBlackOut(float duration)
    {
        var image = fadeBackground;
        if (image is null) return;
        Host.Tweens.To(() => image.Color, c => image.Color = c, image.Color.WithAlpha(0f), duration)
            .SetDelay(0.5f)
            .SetTarget(image);
    }

    /// <summary>
    /// The waits before "GO!" add up to 0.2 + 3 × 0.85 = 2.75 s. They run in scaled time, so a
    /// pause stretches the countdown.
    /// </summary>
    public IEnumerator Countdown()
    {
        yield return new WaitForSeconds(0.2f);
        countDownText?.GameObject.SetActive(true);
        SetText(countDownText, "3");
        yield return new WaitForSeconds(0.85f);
        SetText(countDownText, "2");
        yield return new WaitForSeconds(0.85f);
        SetText(countDownText, "1");
        yield return new WaitForSeconds(0.85f);
        SetText(countDownText, "GO!");
        // The fade set up in Start needs 0.5 + 4 = 4.5 s, so at 2.75 s this hides the image
        // partway through.
        fadeBackground?.GameObject.SetActive(false);
        controlsUI?.SetActive(true);
        ourCar?.GetComponent<OffroadCarController>()?.setCanControl(true);
        // The fuel loop waits one fuelInterval before it burns or reads gameState, so starting it
        // just ahead of PLAYING is harmless and the first burn comes 0.715 s later by default.
        StartCoroutine(UpdateFuel());
        gameState = GameState.PLAYING;
        // Set in the same step as PLAYING, with no yield between, so TimeUP cannot measure from an
        // unset start time.
        startTime = Host.Time.Time;
        yield return new WaitForSeconds(1f);
        if (countDownText is not null) countDownText.Enabled = false;
        QzAdmobManager.HideBanner();
    }

    /// <summary>The class's shared state as at program start; tests run many programs in one process.</summary>
    internal static void ResetRunState()
    {
        gameState = GameState.WAITING;
        isPaused = false;
    }

    // ---- helpers ----

    private GameObject? FindObject(string name)
    {
        // Checks the controller's own descendants first, so a same-named object elsewhere in the
        // scene cannot take the place of the level's UI.
        var found = FindUnder(Transform, name) ?? Host.Find(name);
        if (found is null) _missing.Add(name);
        return found;
    }

    /// <summary>
    /// A missing object is recorded by name in FindObject; an object lacking the component is
    /// recorded here with the type added, as in "name (Text)".
    /// </summary>
    private T? FindPart<T>(string name) where T : Component
    {
        var obj = FindObject(name);
        if (obj is null) return null;
        var part = obj.GetComponent<T>();
        if (part is null) _missing.Add($"{name} ({typeof(T).Name})");
        return part;
    }

    /// <summary>The level's own UI lives under the controller's object; a name is looked up there first.</summary>
    private static GameObject? FindUnder(Transform root, string name)
    {
        // Searches depth first: a child's whole subtree is tried before its next sibling, and the
        // first match wins when names repeat. The root itself is not tested, nor is whether an
        // object is active.
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name) return child.GameObject;
            var deeper = FindUnder(child, name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>
    /// False for null as well as for a transform that has been destroyed, so list entries can be
    /// tested before use.
    /// </summary>
    private static bool IsLive(Transform? t) => t is { IsAlive: true };

    private static void SetText(Text? text, string content)
    {
        if (text is not null) text.Content = content;
    }
}
