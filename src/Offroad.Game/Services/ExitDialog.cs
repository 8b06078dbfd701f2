using Offroad.Engine;

namespace Offroad.Game.Services;

/// <summary>An exit confirmation: quit, or hide the dialog with everything under it.</summary>
public sealed class ExitDialog : Behaviour
{
    public void ExitGame() => Host.Quit();
    public void Cancel() => GameObject.SetActive(false);
}
