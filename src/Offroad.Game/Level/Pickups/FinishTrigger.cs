using Offroad.Engine;
using Offroad.Engine.Physics;

namespace Offroad.Game.Level.Pickups;

/// <summary>A finish point's trigger: the first time the truck (or an item) reaches it, the level ends.</summary>
public sealed class FinishTrigger : Behaviour
{
    private bool Entered;
    private GameHandler? gameHandler;

    /// <summary>True once the finish has been reached in this scene.</summary>
    public bool HasBeenEntered => Entered;

    protected override void Start()
    {
        gameHandler ??= Host.Scenes.FindObjectOfType<GameHandler>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Entered || gameHandler is null) return;
        if (!other.CompareTag("Player") && !other.CompareTag("Item")) return;
        gameHandler.DoGameOverThings();
        // A touch before "GO!" ends nothing, so it does not use the finish up either.
        Entered = GameHandler.gameState == GameHandler.GameState.GAME_OVER;
    }
}
