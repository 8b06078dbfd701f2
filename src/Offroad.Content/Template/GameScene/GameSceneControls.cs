using Offroad.Content.Art;
using Offroad.Content.Level;
using Offroad.Content.Template.Frontend;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template.Controls;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The driving controls on the canvas "UI": two steering wheels in the same place (the outside
/// view's and the cockpit's, which is faint so the cockpit's own wheel shows through), the gas and
/// brake pedals held like buttons, the drive/reverse button and the touch area.
/// </summary>
internal static class GameSceneControls
{
    public const float WheelSize = 260f;

    /// <summary>The cockpit's on-screen wheel is faint while the cockpit shows its own wheel model.</summary>
    public static readonly Color InsideWheelTint = Color.FromHex("#FFFFFF59");

    public static (QuenbyMobileController Controls, GameObject Outside, GameObject Inside) Build(GameHost host)
    {
        var canvas = TemplateUi.KeepInWindow(UiBuilder.Canvas(host, ControlNames.UI));
        var art = GameArt.For(host);
        var controls = canvas.GameObject.AddComponent<QuenbyMobileController>();

        var area = UiBuilder.Rect(canvas, ControlNames.TouchArea).Fill(0, 140, 0, 300);
        area.GameObject.AddComponent<TouchArea>();

        var outside = Wheel(canvas, ControlNames.SteeringWheel, art, Color.White);
        var inside = Wheel(canvas, ControlNames.SteeringWheelInside, art, InsideWheelTint);
        inside.GameObject.SetActive(false);
        controls.steering_wheel = outside;
        controls.steering_wheel_inside = inside;

        Pedal(canvas, ControlNames.Brake, art[ArtIcon.PedalBrake], -230, controls.BrakePressed, controls.BrakeReleased);
        Pedal(canvas, ControlNames.Gas, art[ArtIcon.PedalGas], -40, controls.GasPressed, controls.GasReleased);

        var gearD = UiBuilder.Button(canvas, ControlNames.GearD, "D", controls.GearDClick, UiColors.Positive, 20, 40).At(UiAnchor.BottomRight, -40, -240, 96, 80);
        var gearR = UiBuilder.Button(canvas, ControlNames.GearR, "R", controls.GearRClick, UiColors.Negative, 20, 40).At(UiAnchor.BottomRight, -40, -240, 96, 80);
        gearR.GameObject.SetActive(false);
        controls.gearD = gearD.GameObject;
        controls.gearR = gearR.GameObject;
        return (controls, outside.GameObject, inside.GameObject);
    }

    private static SteeringWheel Wheel(Canvas canvas, string name, GameArt art, Color tint)
    {
        var picture = UiBuilder.Image(canvas, name, art[ArtIcon.SteeringWheel], tint).At(UiAnchor.BottomLeft, 40, -30, WheelSize, WheelSize);
        picture.RaycastTarget = true;
        var wheel = picture.GameObject.AddComponent<SteeringWheel>();
        wheel.UI_Element = picture;
        return wheel;
    }

    private static void Pedal(Canvas canvas, string name, Sprite icon, float x, Action press, Action release)
    {
        var pedal = LevelIcons.HoldPad(canvas, name, press, release).At(UiAnchor.BottomRight, x, -30, 170, 190);
        UiBuilder.Image(pedal, "Icon", icon).Fill(28);
    }
}
