using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Pickups;

/// <summary>The truck's pickup trigger: tells the level controller about every coin, fuel can and gem it touches.</summary>
public sealed class CoinCollector : Behaviour
{
    private GameHandler? gameHandler;

    protected override void Start()
    {
        // Outside a track scene (the garage shows the trucks too) there is nothing to report to.
        gameHandler = Host.Find(GameHandler.ObjectName)?.GetComponent<GameHandler>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (gameHandler is null) return;
        var obj = other.GameObject;
        if (obj.CompareTag("gem")) gameHandler.GemCollected(obj);
        else if (obj.CompareTag("coin")) gameHandler.CoinCollected(obj);
        else if (obj.CompareTag("fuel")) gameHandler.FuelCollected(obj);
    }
}
