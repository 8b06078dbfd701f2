/*
 * Checks which widget a pointer reaches and how a button reacts to it. The tests build a small
 * canvas inside a UiTestScene callback, drive the pointer with Click, MoveTo, Press and Release,
 * and then read a click record, the button's state or an answer from the host. Positions are
 * screen pixels in the default window, which the expected numbers take as 1280 by 720, so (640,
 * 360) is the middle. Order matters in the pointer steps, because State depends on where the
 * pointer was left by the step before.
 */
using System.Numerics;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

public sealed class HitTestTests
{
    /// <summary>
    /// What is placed over or around the Back button before the click. The switch in the test turns
    /// a value into widgets; None has no case there, so its row runs with Back alone.
    /// </summary>
    public enum Cover
    {
        None,
        ButtonOnTop,
        DisabledButtonOnTop,
        PanelOnTop,
        PanelNotRaycastTarget,
        PanelInGroupThatLetsThrough,
        PanelInactive,
        PanelOnHigherCanvas,
        PanelOnLowerCanvas,
        UnderGroupNotInteractable,
    }

    // Which button a click in the middle reaches, with something else placed over or around it.
    [Theory]
    [InlineData(Cover.None, "Back")]
    [InlineData(Cover.ButtonOnTop, "Front")]
    [InlineData(Cover.DisabledButtonOnTop, null)]
    [InlineData(Cover.PanelOnTop, null)]
    [InlineData(Cover.PanelNotRaycastTarget, "Back")]
    [InlineData(Cover.PanelInGroupThatLetsThrough, "Back")]
    [InlineData(Cover.PanelInactive, "Back")]
    [InlineData(Cover.PanelOnHigherCanvas, null)]
    [InlineData(Cover.PanelOnLowerCanvas, "Back")]
    [InlineData(Cover.UnderGroupNotInteractable, null)]
    public void ClickReachesTheLastDrawnInteractableTarget(Cover cover, string? expected)
    {
        // Filled by the buttons' own callbacks, so it shows who was clicked and how often; a click
        // delivered twice would fail the comparison too.
        var clicked = new List<string>();
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            // Back sits in a holder so that a CanvasGroup can be put above it without touching the
            // button. The covers are added to the canvas after the holder and are therefore drawn
            // over it.
            var holder = UiBuilder.Rect(canvas, "Holder").Fill();
            UiBuilder.Button(holder, "Back", "B", () => clicked.Add("Back")).At(UiAnchor.Center, 0, 0, 200, 100);
            switch (cover)
            {
                case Cover.ButtonOnTop:
                    // Shifted by 20 but still over the middle: Front spans x 560 to 760 and Back
                    // 540 to 740, so the click at 640 lies on both.
                    UiBuilder.Button(canvas, "Front", "F", () => clicked.Add("Front")).At(UiAnchor.Center, 20, 0, 200, 100);
                    break;
                case Cover.DisabledButtonOnTop:
                    // A disabled button still takes the pointer, so the click is swallowed and
                    // does not fall through to Back.
                    UiBuilder.Button(canvas, "Front", "F", () => clicked.Add("Front")).At(UiAnchor.Center, 20, 0, 200, 100).Interactable = false;
                    break;
                case Cover.PanelOnTop:
                    UiBuilder.Panel(canvas, "Cover", Color.Black).Fill();
                    break;
                case Cover.PanelNotRaycastTarget:
                    UiBuilder.Panel(canvas, "Cover", Color.Black).Fill().RaycastTarget = false;
                    break;
                case Cover.PanelInGroupThatLetsThrough:
                    // The panel itself stays a raycast target here; the group on the same object
                    // is what lets the pointer through.
                    var group = UiBuilder.Panel(canvas, "Cover", Color.Black).Fill().GameObject.AddComponent<CanvasGroup>();
                    group.BlocksRaycasts = false;
                    break;
                case Cover.PanelInactive:
                    UiBuilder.Panel(canvas, "Cover", Color.Black).Fill().Hidden();
                    break;
                case Cover.PanelOnHigherCanvas:
                    // Sort order decides between canvases. The lower canvas in the next case is
                    // also created after the one with Back, yet must not block it, so creation
                    // order cannot be the rule.
                    UiBuilder.Panel(UiBuilder.Canvas(host, "Top", sortOrder: 1), "Cover", Color.Black).Fill();
                    break;
                case Cover.PanelOnLowerCanvas:
                    UiBuilder.Panel(UiBuilder.Canvas(host, "Bottom", sortOrder: -1), "Cover", Color.Black).Fill();
                    break;
                case Cover.UnderGroupNotInteractable:
                    // The flag on the parent's group must reach Back, whose own Interactable is
                    // left alone.
                    holder.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                    break;
            }
        });

        scene.Click(new Vector2(640, 360));

        // A null expectation becomes an empty list, meaning that no button was clicked.
        Assert.Equal(expected is null ? [] : [expected], clicked);
    }

    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(100f, 100f, false)]
    public void PointerOverUiTellsInputScriptsWhenTheUiTookThePointer(float x, float y, bool expected)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Button(canvas, "Play", "PLAY").At(UiAnchor.Center, 0, 0, 200, 80);
        });
        // The button spans 540 to 740 by 320 to 400. The point (100, 100) has only the bare canvas
        // under it, which does not count as UI.
        scene.MoveTo(new Vector2(x, y));
        Assert.Equal(expected, scene.Host.Ui.IsPointerOverUi());
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]  // hidden
    [InlineData(false, true, false)]  // not under a canvas
    public void InputScriptsFindWidgetsOnScreenByName(bool hidden, bool detached, bool expected)
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            // Offsets run from the top right corner, so the button spans x 1070 to 1270 and y 10
            // to 90. Its centre (1170, 50) is the point expected below.
            var button = UiBuilder.Button(canvas, "Play", "PLAY").At(UiAnchor.TopRight, -10, 10, 200, 80);
            if (hidden) button.Hidden();
            if (detached) button.Transform.SetParent(null);
        });
        // Inactive objects are included because the hidden row must still find its button; Single
        // would throw on an empty result.
        var obj = scene.Host.Scenes.FindObjectsOfType<Button>(includeInactive: true).Single().GameObject;
        var locatable = obj.GetComponent<Offroad.Engine.Input.IScreenLocatable>()!;
        Assert.Equal(expected, locatable.TryGetScreenPoint(out var point));
        if (expected) Assert.Equal(new Vector2(1280 - 110, 50), point);
    }

    [Fact]
    public void ReleasingAwayFromThePressedButtonDoesNotClick()
    {
        var clicks = 0;
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Button(canvas, "Play", "PLAY", () => clicks++).At(UiAnchor.Center, 0, 0, 200, 80);
        });
        scene.Press(new Vector2(640, 360));
        // Leaves the button's rectangle while the press is still held, so press and release land
        // on different places.
        scene.MoveTo(new Vector2(100, 100));
        scene.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void ButtonTintFollowsHoverPressAndInteractable()
    {
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Button(canvas, "Play", "PLAY", color: Color.White).At(UiAnchor.Center, 0, 0, 200, 80);
        });
        var button = scene.Host.Find("Play")!.GetComponent<Button>()!;
        var image = button.GetComponent<Image>()!;

        Assert.Equal(SelectionState.Normal, button.State);
        scene.MoveTo(new Vector2(640, 360));
        Assert.Equal(SelectionState.Highlighted, button.State);
        scene.Press(new Vector2(640, 360));
        Assert.Equal(SelectionState.Pressed, button.State);
        Assert.Equal(button.Colors.Pressed, image.EffectiveColor);
        scene.Release();
        // The pointer still rests on the button, so Disabled has to win over the hover state.
        button.Interactable = false;
        Assert.Equal(SelectionState.Disabled, button.State);
        Assert.Equal(button.Colors.Disabled, image.EffectiveColor);
        // Moved off before enabling again, since a pointer left on the button would call for
        // Highlighted instead of Normal.
        scene.MoveTo(new Vector2(5, 5));
        button.Interactable = true;
        Assert.Equal(SelectionState.Normal, button.State);
    }
}
