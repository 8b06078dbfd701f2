namespace Offroad.Game.Template.Hud;

/// <summary>When the level timer may move: the player has tapped to start, nothing has stopped the level, and the world runs at full speed.</summary>
public static class TimerGate
{
    public static bool Runs(bool paused, bool levelFinished, bool showing, bool isShowCrash, bool isRunning, float timeScale) =>
        !paused && !levelFinished && !showing && !isShowCrash && isRunning && timeScale == 1f;
}
