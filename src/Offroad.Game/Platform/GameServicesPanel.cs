using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;

namespace Offroad.Game.Platform;

/// <summary>
/// The local game-services stand-in's own screens, as the real service's display operations would
/// bring them up: the leaderboard (the local profile's best) or every achievement with whether it is
/// unlocked. An opaque card over a shade, above the game's canvases, closed with its button.
/// </summary>
public sealed class GameServicesPanel : Behaviour
{
    public const string ObjectName = "GameServicesPanel";
    public const string CloseButtonName = "GameServicesClose";
    public const string CardName = "Card";
    public const string NoteName = "Note";
    public const string RowPrefix = "Row";
    public const int SortOrder = 900;

    private static readonly Color ShadeColor = Color.FromHex("#000000A0");
    private static readonly Color CardColor = Color.FromHex("#F7F8FA");
    private static readonly Color RowColor = Color.FromHex("#E6E9EE");
    private static readonly Color Ink = Color.FromHex("#23262B");
    private static readonly Color Muted = Color.FromHex("#6B7380");
    private static readonly Color Unlocked = Color.FromHex("#3DBB5C");
    private static readonly Color Band = Color.FromHex("#F0A62B");

    /// <summary>Shows the leaderboard, replacing any panel of the stand-in already up.</summary>
    public static GameServicesPanel ShowLeaderboard(GameHost host, LocalGameServices services, string leaderboardId)
    {
        var best = services.BestScore(leaderboardId);
        var rows = new List<(string, string, bool)>
        {
            best > 0 || services.IsSignedIn
                ? ("1.  You, on this computer", best.ToString("N0", host.Services.Culture) + " coins", true)
                : ("No score yet", "sign in and finish a level", false),
        };
        var note = services.IsSignedIn ? "Lifetime coins collected. Only this computer's profile takes part." : "Signed out: new scores are not kept.";
        return Show(host, "LEADERBOARD", note, rows);
    }

    /// <summary>Shows every achievement, unlocked ones first marked as such.</summary>
    public static GameServicesPanel ShowAchievements(GameHost host, LocalGameServices services)
    {
        var rows = LocalGameServices.Achievements
            .Select(a => (a.Title, services.IsUnlocked(a.Id) ? "UNLOCKED" : "LOCKED", services.IsUnlocked(a.Id)))
            .ToList();
        var count = rows.Count(r => r.Item3).ToString(CultureInfo.InvariantCulture);
        return Show(host, "ACHIEVEMENTS", $"{count} of {rows.Count} unlocked", rows);
    }

    private static GameServicesPanel Show(GameHost host, string title, string note, List<(string Label, string Value, bool Lit)> rows)
    {
        foreach (var old in host.Scenes.FindObjectsOfType<GameServicesPanel>()) host.Destroy(old.GameObject);
        var obj = host.CreateObject(ObjectName);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        canvas.SortOrder = SortOrder;
        var panel = obj.AddComponent<GameServicesPanel>();

        // The shade takes every click, so nothing underneath reacts while the panel is up.
        UiBuilder.Panel(canvas, "Shade", ShadeColor).Fill();
        var height = 210f + rows.Count * 62f;
        var card = UiBuilder.Panel(canvas, CardName, CardColor, 26).At(UiAnchor.Center, 0, 0, 760, height);
        card.RaycastTarget = true;
        UiBuilder.Panel(card, "Band", Band, 0).TopBand(8);
        UiBuilder.Text(card, "Title", title, 38, Ink, bold: true).At(UiAnchor.Top, 0, 26, 600, 52);
        UiBuilder.Text(card, NoteName, note, 20, Muted).At(UiAnchor.Top, 0, 78, 680, 30);
        for (var i = 0; i < rows.Count; i++)
        {
            var (label, value, lit) = rows[i];
            var row = UiBuilder.Panel(card, RowPrefix + (i + 1).ToString(CultureInfo.InvariantCulture), RowColor, 12).At(UiAnchor.Top, 0, 120 + i * 62f, 680, 52);
            UiBuilder.Text(row, "Label", label, 22, Ink, UiTextAlign.MiddleLeft, bold: true).At(UiAnchor.Left, 20, 0, 420, 40);
            UiBuilder.Text(row, "Value", value, 20, lit ? Unlocked : Muted, UiTextAlign.MiddleRight, bold: true).At(UiAnchor.Right, -20, 0, 240, 40);
        }
        UiBuilder.Button(card, CloseButtonName, "CLOSE", panel.Close, Ink, 16, 26).At(UiAnchor.Bottom, 0, -24, 220, 62);
        return panel;
    }

    /// <summary>Takes the panel down.</summary>
    public void Close() => Host.Destroy(GameObject);
}
