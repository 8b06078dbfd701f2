namespace Offroad.Game.Core;

/// <summary>
/// Plain key names of the save store; the store scrambles them before they reach the preferences.
/// Per-index keys append the index in decimal ("rkgkld5027" + "12" for level 12).
/// </summary>
public static class SaveConstants
{
    public static readonly string sensitivity = "plzbwcoa86";
    public static readonly string controlMode = "vldospj760";
    public static readonly string totalCoins = "vpvjco0287";
    public static readonly string yourBest = "amjhhvih22";
    public static readonly string willAuthGoogle = "vkzcw9550t";
    public static readonly string hasRatedApp = "rowid0537s";
    public static readonly string carAvail = "udqn78885b";
    public static readonly string selectedCar = "sgxzhxpfbl";
    public static readonly string musicMuted = "fohpjg7895";
    public static readonly string sfxVolume = "dinbcmvkq7";
    public static readonly string gdprAccepted = "hngjwugrox";
    public static readonly string levelStar = "rkgkld5027";
    public static readonly string coinsCollected = "kzeex6432s";
}
