using Offroad.Engine;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The publisher objects that live for the whole run, made in the first scene: the services facade
/// (which makes the cross-promotion holder and its views when it starts), the quit dialog and the
/// pause tracker.
/// </summary>
public static class PersistentServices
{
    public const string PauseTrackerName = "HomeKey";

    public static void Build(GameHost host)
    {
        QuitDialogView.Build(host);
        host.CreateObject(PelkoSdk.ObjectName).AddComponent(new PelkoSdk { moregameObj = CrossPromoViews.Template });
        host.CreateObject(PauseTrackerName).AddComponent<HomeKey>();
    }
}
