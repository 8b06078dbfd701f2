using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Services;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Garage;

/// <summary>
/// The "Garage" scene: pages through the edition's display vehicles, buys locked ones with points,
/// pays points for a watched video, and starts level mode (through the level choice) or free mode.
/// The first visit on a device gives vehicle 0 and a points gift for levels already unlocked.
/// </summary>
public sealed class GarageController : Behaviour
{
    public const string NotEnoughCoinsToast = "Not enough coins!";

    /// <summary>Vehicles a display set may hold: one price each.</summary>
    public const int MaxVehicles = 5;

    public GameObject? buyButton;
    public Text? pointsText;
    public Text? priceText;
    public int selected;
    public readonly int[] prices = [0, 9000, 14000, 8000, 12000];
    public readonly List<GameObject> vehicles = [];
    public GameObject? XuanChe;
    public GameObject? ModeSelect;
    public GameObject? cheku;
    public Image? Gar_Left;
    public Image? Gar_Right;
    public GameObject? ADImage;
    public GameObject? Loading;
    public int freePoints = 500;

    /// <summary>Where the copy of the display set is placed (the turntable); none: the scene's root.</summary>
    public Transform? displayParent;

    /// <summary>The garage of the current scene; kept after the scene is gone until the next garage starts.</summary>
    public static GarageController? _instance;

    private readonly Action _coinHandler;

    public GarageController() => _coinHandler = OnCoinChange;

    protected override void OnEnable()
    {
        SaveController.OnCoinChange -= _coinHandler;
        SaveController.OnCoinChange += _coinHandler;
    }

    protected override void OnDisable() => SaveController.OnCoinChange -= _coinHandler;

    protected override void Start()
    {
        _instance = this;
        var holder = VersionController.instance is { IsAlive: true } live ? live : null;
        if (holder is null) Host.Log.Error("Garage: no edition holder in the run, so no vehicles to show");
        var copy = holder?.ShowCars is { } set ? Host.Instantiate(set, displayParent) : null;
        if (vehicles.Count == 0 && copy is not null) TakeVehicles(copy);

        if (Host.Preferences.GetInt(SaveController.FirstRunKey, 0) == 0)
        {
            SaveController.UnlockVehicle(0);
            SaveController.SavePoints(SaveController.GetLevels() * 1000);
            Host.Preferences.SetInt(SaveController.FirstRunKey, 1);
        }

        Refresh();

        if (holder?.Garage_Left is { } left && holder.Garage_Right is { } right)
        {
            if (Gar_Left is not null) Gar_Left.OverrideSprite = left;
            if (Gar_Right is not null) Gar_Right.OverrideSprite = right;
        }

        XuanChe?.SetActive(true);
        // Back from a level's menu button the garage keeps the mode choice the scene shows.
        if (!Hud.HUDController.IsBackFormHUD)
        {
            cheku?.SetActive(true);
            ModeSelect?.SetActive(false);
        }
        ADImage?.SetActive(false);
    }

    private void TakeVehicles(GameObject copy)
    {
        var count = copy.Transform.ChildCount;
        if (count is 0 or > MaxVehicles)
        {
            // More than the price table covers would index past it; none leaves nothing to show.
            Host.Log.Error($"Garage: the display set holds {count} vehicles, not 1 to {MaxVehicles}; no vehicles shown");
            copy.SetActive(false);
            return;
        }
        for (var i = 0; i < count; i++) vehicles.Add(copy.Transform.GetChild(i).GameObject);
    }

    public void OnCoinChange()
    {
        if (pointsText is not null) pointsText.Content = Decimal(SaveController.GetPoints());
    }

    public void Refresh()
    {
        if (pointsText is not null) pointsText.Content = Decimal(SaveController.GetPoints());
        if (priceText is not null) priceText.Content = "";
        for (var i = 0; i < vehicles.Count; i++) vehicles[i].SetActive(i == selected);
        if (!HasDisplayed())
        {
            buyButton?.SetActive(false);
            return;
        }
        if (IsOwned(selected)) buyButton?.SetActive(false);
        else
        {
            buyButton?.SetActive(true);
            if (prices[selected] > 0 && priceText is not null) priceText.Content = Decimal(prices[selected]);
        }
    }

    public void Next()
    {
        if (vehicles.Count == 0) return;
        selected = selected + 1 >= vehicles.Count ? 0 : selected + 1;
        Refresh();
    }

    public void Previous()
    {
        if (vehicles.Count == 0) return;
        selected = selected - 1 < 0 ? vehicles.Count - 1 : selected - 1;
        Refresh();
    }

    public void Buy()
    {
        if (!HasDisplayed()) return;
        var balance = SaveController.GetPoints();
        var price = prices[selected];
        if (balance < price)
        {
            showToast(NotEnoughCoinsToast);
            Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template garage: not enough points for vehicle {selected} (price {price}, balance {balance})"));
        }
        else
        {
            SaveController.SavePoints(-price);
            SaveController.UnlockVehicle(selected);
            Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template garage: bought vehicle {selected} for {price} points"));
        }
        Refresh();
    }

    /// <summary>Level mode with the displayed vehicle, when it is owned; a locked one does nothing.</summary>
    public void Play()
    {
        if (!HasDisplayed() || !IsOwned(selected)) return;
        SaveController.SetSelectedVehicle(selected);
        XuanChe?.SetActive(false);
        levelmode();
    }

    public void levelmode()
    {
        SaveController.SetLevelMode();
        Host.LoadScene(TemplateScenes.SelectLevel);
    }

    /// <summary>Free mode with the vehicle stored last, not the displayed one.</summary>
    public void freemode()
    {
        SaveController.SetFreeMode();
        Loading?.SetActive(true);
        Host.LoadScene(TemplateScenes.GameScene);
    }

    public void WatchAd() => PelkoSdk.ShowVideoAd(FreePoints);

    public void FreePoints() => SaveController.SavePoints(freePoints);

    /// <summary>A long toast on the phone; elsewhere the refusal is in the log.</summary>
    public void showToast(string text) => PelkoSdk.showToast(text);

    public GameObject? CurrentVehicle() => HasDisplayed() ? vehicles[selected] : null;

    private bool HasDisplayed() => selected >= 0 && selected < vehicles.Count;

    private static bool IsOwned(int vehicle) => SaveController.IsVehicleUnlocked(vehicle) == 1;

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    internal static void ResetForTests()
    {
        _instance = null;
    }
}
