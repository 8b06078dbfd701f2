using Offroad.Engine;
using Offroad.Game.Core;

namespace Offroad.Game.Level;

/// <summary>
/// Scene binding of the level controller's tutorial label: on the first level of the table it drops
/// the tip in once the countdown has said "GO!"; the controller flies it out again.
/// </summary>
public sealed class TutorialTip : Behaviour
{
    public GameHandler? handler;

    /// <summary>Row of the level table that shows the tip.</summary>
    public int levelRow;

    protected override void Update()
    {
        if (handler is null || GameHandler.gameState != GameHandler.GameState.PLAYING) return;
        if (Globals.selectedLevelIndex == levelRow) handler.animateDownLabel();
        Enabled = false;
    }
}
