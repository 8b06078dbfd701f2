/*
 * Chooses and builds the driving controls of the level display. Build makes a stretched container
 * and fills it by platform: on a phone BuildTouch adds four pads through Hold, whose press and
 * release actions call the InputSystem directly, and otherwise BuildKeyHints adds one line of text
 * that touches no input.
 */
using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Engine.UI.Drawing;
using Offroad.Game.Level;

namespace Offroad.Content.Level;

/// <summary>
/// LevelHudNames.Controls, shown from "GO!" on. On the phone: hold-to-steer buttons and pedals that press and
/// release the driving input. On a desktop the keyboard drives, so it shows the keys instead.
/// </summary>
internal static class LevelControls
{
    public static void Build(RectTransform hud, InputSystem input, HostPlatform platform)
    {
        var controls = UiBuilder.Rect(hud, "Controls");
        controls.Stretch();
        if (platform == HostPlatform.Phone) BuildTouch(controls, input);
        else BuildKeyHints(controls);
    }

    private static void BuildTouch(RectTransform controls, InputSystem input)
    {
        // Steer takes false for left and true for right, and both pads share one SteerRelease.
        // Pads are 160 wide, so the second starts at 40 + 160 + 20 = 220.
        Hold(controls, LevelHudNames.SteerLeft, ArtIcon.SteerLeft, UiAnchor.BottomLeft, 40, -40, () => input.Steer(false), input.SteerRelease);
        Hold(controls, LevelHudNames.SteerRight, ArtIcon.SteerRight, UiAnchor.BottomLeft, 220, -40, () => input.Steer(true), input.SteerRelease);
        Hold(controls, LevelHudNames.Brake, ArtIcon.PedalBrake, UiAnchor.BottomRight, -220, -40, () => input.Brake(true), () => input.Brake(false));
        Hold(controls, LevelHudNames.Gas, ArtIcon.PedalGas, UiAnchor.BottomRight, -40, -40, input.Throttle, input.ThrottleRelease);
    }

    private static void Hold(RectTransform parent, string name, ArtIcon icon, UiAnchor anchor, float x, float y, Action press, Action release)
    {
        var button = LevelIcons.HoldPad(parent, name, press, release).At(anchor, x, y, 160, 160);
        LevelIcons.Icon(button, "Icon", icon).Fill(30);
    }

    private static void BuildKeyHints(RectTransform controls)
    {
        var strip = UiBuilder.Panel(controls, "KeyHints", LevelStyle.HudPanel, 16).At(UiAnchor.Bottom, 0, -20, 760, 48);
        // The hint is just a picture of text, so the pointer passes through it.
        strip.RaycastTarget = false;
        UiBuilder.Text(strip, "Text", "W / S  drive     A / D  steer     SPACE  brake     P  pause     ESC  menu", 22, Color.White).Fill(12, 2, 12, 2);
    }
}
