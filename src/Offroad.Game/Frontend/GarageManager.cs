using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Core;

namespace Offroad.Game.Frontend;

/// <summary>
/// The garage: restores the chosen car, shows its model, price and bars, shows the locks, and buys
/// the selected car with coins.
/// </summary>
public sealed class GarageManager : Behaviour
{
    public List<CarProperty> carProperties = [];
    public List<ToggleEventTrigger> carButtonList = [];
    public List<Toggle> carButtonListToogle = [];
    public Button? nextButton;
    public GameObject? carLockedPanel;
    public Text? priceText;
    public MenuManager? menuManager;
    public CarPropertyDisplay? carPropertyDisplay;

    /// <summary>Position of the arrows in their cycle through the catalogue.</summary>
    public int selectIndex;

    private bool _started;

    protected override void Start()
    {
        var canvas = Host.Find(MainMenuNames.Canvas);
        menuManager = canvas?.GetComponent<MenuManager>();
        carPropertyDisplay = canvas?.GetComponent<CarPropertyDisplay>();
        SaveManager.LoadSelectedCar();
        if (!IsCar(Globals.selectedCar)) Globals.selectedCar = 0;
        if (!IsCar(Globals.selectedCar))
        {
            Host.Log.Error("The garage has no cars");
            Enabled = false;
            return;
        }
        ShowModel(Globals.selectedCar, true);
        _started = true;

        // The restored car is the selection whether or not its toggle was on already.
        var toggle = Globals.selectedCar < carButtonListToogle.Count ? carButtonListToogle[Globals.selectedCar] : null;
        if (toggle is not null && !toggle.IsOn) toggle.IsOn = true;
        else SelectCar(Globals.selectedCar);
        InitCarLocks();
    }

    /// <summary>Bound to the car buttons (each with its own index) and used by the arrows.</summary>
    public void SelectCar(int index)
    {
        // Toggles that fire while the menu is still being built are not the player's choice.
        if (!_started || !IsCar(index)) return;
        ShowModel(Globals.selectedCar, false);
        Globals.selectedCar = index;
        var car = carProperties[index];
        Globals.coinMultiplier = car.coinIncome;
        ShowModel(index, true);
        if (priceText is not null) priceText.Content = car.price.ToString(Host.Services.Culture);
        carPropertyDisplay?.Display(car.power, car.maxSpeed, car.coinIncome);
        UpdateBuyLockGUI();
    }

    public void SelectCarL()
    {
        selectIndex = selectIndex - 1 < 0 ? ArrowCycle - 1 : selectIndex - 1;
        SelectByArrow(selectIndex);
    }

    public void SelectCarR()
    {
        selectIndex = selectIndex + 1 > ArrowCycle - 1 ? 0 : selectIndex + 1;
        SelectByArrow(selectIndex);
    }

    /// <summary>
    /// An arrow moves the car buttons' toggle too: its button lights up and runs the selection,
    /// so the card, the buttons and the showroom show one truck, and the old button can be tapped again.
    /// </summary>
    private void SelectByArrow(int index)
    {
        var toggle = index < carButtonListToogle.Count ? carButtonListToogle[index] : null;
        if (EngineObject.IsLive(toggle) && !toggle!.IsOn) toggle.IsOn = true;
        else SelectCar(index);
    }

    public void BuyCarPressed()
    {
        if (!_started || !IsCar(Globals.selectedCar)) return;
        // An owned car is never sold twice.
        if (Globals.availableCars[Globals.selectedCar]) return;
        var car = carProperties[Globals.selectedCar];
        // The price is checked against the balance the player sees, and that same balance pays.
        var balance = Globals.totalCoins;
        if (balance < car.price)
        {
            menuManager?.OpenYouDontHaveEnoughCoinsPanel();
            return;
        }
        Globals.availableCars[Globals.selectedCar] = true;
        SaveManager.SaveCars();
        Globals.totalCoins = CoinSum.Add(balance, -car.price);
        SaveManager.SaveCoins();
        UpdateBuyLockGUI();
        HideLock(Globals.selectedCar);
        menuManager?.UpdateTotalCoinsText();
        AudioManager.Instance.PlayBuy();
    }

    public void InitCarLocks()
    {
        for (var i = 0; i < carButtonList.Count && i < Globals.availableCars.Length; i++)
            if (Globals.availableCars[i]) HideLock(i);
    }

    public void UpdateBuyLockGUI()
    {
        var owned = Globals.selectedCar < Globals.availableCars.Length && Globals.availableCars[Globals.selectedCar];
        if (nextButton is not null) nextButton.Interactable = owned;
        carLockedPanel?.SetActive(!owned);
        if (owned) SaveManager.SaveSelectedCar();
    }

    /// <summary>The arrows walk the whole catalogue.</summary>
    private int ArrowCycle => Math.Max(1, carProperties.Count);

    private bool IsCar(int index) => index >= 0 && index < carProperties.Count && index < Globals.availableCars.Length;

    private void ShowModel(int index, bool visible)
    {
        if (IsCar(index) && EngineObject.IsLive(carProperties[index].model)) carProperties[index].model!.SetActive(visible);
    }

    private void HideLock(int index)
    {
        if (index < carButtonList.Count && EngineObject.IsLive(carButtonList[index]?.lockImage)) carButtonList[index].lockImage!.SetActive(false);
    }
}
