namespace Offroad.Game.Template.Hud;

/// <summary>Why a level failed, as the log line names it.</summary>
public static class CrashReason
{
    public const string TimeOut = "time out";
    public const string TippedOver = "tipped over";
    public const string Health = "health";
    public const string CargoLost = "cargo lost";
    public const string Obstacle = "obstacle";
}
