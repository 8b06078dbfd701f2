using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Game.Platform;

/// <summary>
/// What the stand-ins look like: a dark full-window cover with a card that says plainly that this
/// is no real advert, above every other canvas; the toast is a pill near the top of the window.
/// </summary>
internal static class StandInOverlayView
{
    private const int OverlaySortOrder = 1000;

    private static readonly Color Cover = Color.FromHex("#0B0E13EE");
    private static readonly Color Card = Color.FromHex("#F7F8FA");
    private static readonly Color Badge = Color.FromHex("#7A5AF8");
    private static readonly Color Ink = Color.FromHex("#23262B");
    private static readonly Color Muted = Color.FromHex("#6B7380");

    public static void Build(StandInOverlay overlay)
    {
        var canvas = RootCanvas(overlay.GameObject, OverlaySortOrder);
        // The cover takes every click, so nothing of the game underneath reacts while it shows.
        UiBuilder.Panel(canvas, StandInOverlayNames.Cover, Cover).Fill();

        var card = UiBuilder.Panel(canvas, StandInOverlayNames.Card, Card, 28).At(UiAnchor.Center, 0, 0, 720, 420);
        var badge = UiBuilder.Panel(card, StandInOverlayNames.Badge, Badge, 16).At(UiAnchor.Top, 0, 28, 300, 44);
        UiBuilder.Text(badge, "Text", "STAND-IN ADVERT", 22, Color.White, bold: true).Fill();
        UiBuilder.Text(card, StandInOverlayNames.Title, overlay.Title, 44, Ink, bold: true).At(UiAnchor.Top, 0, 96, 660, 60);
        UiBuilder.Text(card, StandInOverlayNames.Note, "A local placeholder for the advertising service: no network, no tracking, nothing to buy.", 24, Muted)
            .At(UiAnchor.Top, 0, 170, 620, 80);
        if (overlay.IsVideo)
        {
            UiBuilder.Text(card, StandInOverlayNames.Countdown, CountdownText(overlay.Remaining), 30, Ink).At(UiAnchor.Top, 0, 262, 620, 44);
            UiBuilder.Button(card, StandInOverlayNames.SkipButton, "SKIP", overlay.Close, Muted).At(UiAnchor.Bottom, 0, -30, 220, 70);
        }
        else
        {
            UiBuilder.Button(card, StandInOverlayNames.CloseButton, "CLOSE", overlay.Close, Badge).At(UiAnchor.Bottom, 0, -30, 220, 70);
        }
    }

    public static void Refresh(StandInOverlay overlay)
    {
        var text = overlay.Transform.Find(StandInOverlayNames.CountdownPath)?.GameObject.GetComponent<Text>();
        if (text is null) return;
        var shown = CountdownText(overlay.Remaining);
        if (text.Content != shown) text.Content = shown;
    }

    public static void BuildToast(StandInToast toast)
    {
        var canvas = RootCanvas(toast.GameObject, OverlaySortOrder + 1);
        // Under the top bars rather than at the foot, where it would cover the buttons that raise it.
        var pill = UiBuilder.Panel(canvas, "Pill", Color.FromHex("#23262BE6"), 26).At(UiAnchor.Top, 0, 112, 760, 60);
        pill.RaycastTarget = false;
        var text = UiBuilder.Text(pill, "Text", toast.Message, 24, Color.White, UiTextAlign.MiddleCenter).Fill(20, 4, 20, 4);
        text.RaycastTarget = false;
    }

    private static Canvas RootCanvas(GameObject obj, int sortOrder)
    {
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    private static string CountdownText(float remaining) =>
        "Video ends in " + ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture) + " s";
}
