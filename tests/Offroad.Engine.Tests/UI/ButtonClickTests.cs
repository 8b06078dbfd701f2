/*
 * Clicks a button in a small UI scene and checks that its action runs once, and that a click
 * elsewhere adds nothing.
 */
using System.Numerics;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

public sealed class ButtonClickTests
{
    [Fact]
    public void ClickOnButtonRaisesItsActionsOnce()
    {
        var clicks = 0;
        using var scene = new UiTestScene(host =>
        {
            var canvas = UiBuilder.Canvas(host);
            UiBuilder.Button(canvas, "Play", "PLAY", () => clicks++).At(UiAnchor.Center, 0, 0, 200, 80);
        });
        scene.Click(scene.CenterOf("Play"));
        Assert.Equal(1, clicks);
        // A point near the corner, away from the centred button.
        scene.Click(new Vector2(5, 5));
        Assert.Equal(1, clicks);
    }
}
