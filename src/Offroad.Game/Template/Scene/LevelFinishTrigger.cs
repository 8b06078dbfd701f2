using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Template.Hud;

namespace Offroad.Game.Template.Scene;

/// <summary>A level's finish: when the vehicle tagged "Player" enters it, the display finishes the level (which rewards only once).</summary>
public sealed class LevelFinishTrigger : Behaviour
{
    public const string PlayerTag = "Player";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag)) return;
        var hud = HUDController._instanceHUD;
        if (hud is { IsAlive: true }) hud.LevelFinished();
        else Host.Log.Warning("finish reached with no head-up display");
    }
}
