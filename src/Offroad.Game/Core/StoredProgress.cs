namespace Offroad.Game.Core;

/// <summary>
/// The player's stored progress, as the first scene reads it: coins, owned trucks (the first one
/// always owned) and level stars. A scene started on its own reads it through here, or the run
/// would show a fresh profile and its first save would write that over the player's records.
/// </summary>
public static class StoredProgress
{
    public static void Read()
    {
        SaveManager.LoadCoins();
        SaveManager.LoadCars();
        Globals.availableCars[0] = true;
        SaveManager.LoadLevelStars();
    }
}
