using Offroad.Engine;
using Offroad.Game.Services;

namespace Offroad.Content.Services;

/// <summary>
/// The publisher objects that live for the whole run, made in the first scene: the services facade
/// (made here unless the scene already has one; it makes the cross-promotion holder and its views
/// when it starts), the quit dialog and the pause tracker.
/// </summary>
public static class PersistentServices
{
    public const string PauseTrackerName = "HomeKey";

    public static void Build(GameHost host)
    {
        QuitDialogView.Build(host);
        // The first scene may already hold the facade; it is the one that makes the promotion objects.
        var facade = host.Find(PelkoSdk.ObjectName)?.GetComponent<PelkoSdk>()
            ?? host.CreateObject(PelkoSdk.ObjectName).AddComponent<PelkoSdk>();
        facade.moregameObj ??= CrossPromoViews.Template;
        host.CreateObject(PauseTrackerName).AddComponent<HomeKey>();
    }
}
