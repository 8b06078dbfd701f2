namespace Offroad.Game.Platform;

/// <summary>What the stand-in overlays look like on screen.</summary>
internal static class StandInOverlayView
{
    public static void Build(StandInOverlay overlay)
    {
    }

    public static void Refresh(StandInOverlay overlay)
    {
    }

    public static void BuildToast(StandInToast toast)
    {
    }
}
