using Offroad.Engine;
using Offroad.Engine.Input;

namespace Offroad.Game.Services;

/// <summary>
/// Asks for the quit dialog when the back key goes down, and offers rate and more-games buttons.
/// The key is left for others: whatever else in the scene answers the back key still does.
/// </summary>
public sealed class RateMoreGame : Behaviour
{
    protected override void Update()
    {
        if (Host.Input.GetKeyDown(Key.Escape)) OnQuit();
    }

    public void OnQuit() => PelkoSdk.Instance?.OnQuitGame();
    public void RateUs() => PelkoSdk.Instance?.RateApp();
    public void OpenMoreGame() => PelkoSdk.Instance?.OpenMoreGame();
}
