using Offroad.Content.Art;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Level;

namespace Offroad.Content.Trucks;

/// <summary>
/// The on-screen driving buttons of a track scene, held down to drive: steer left and right at the
/// bottom left, brake and gas at the bottom right. Each press and release calls the driving input.
/// </summary>
public static class DrivingControls
{
    public const string ControlsName = "Controls";

    private static readonly Color ButtonColor = new(0.1f, 0.12f, 0.14f, 0.45f);
    private static readonly Color GasColor = new(0.2f, 0.55f, 0.25f, 0.6f);
    private static readonly Color BrakeColor = new(0.65f, 0.2f, 0.16f, 0.6f);

    /// <summary>Builds "Controls" filling <paramref name="parent"/> (a canvas) with the four buttons wired to <paramref name="input"/>.</summary>
    public static RectTransform Build(Component parent, InputSystem input)
    {
        var art = GameArt.For(parent.Host);
        var controls = UiBuilder.Rect(parent, ControlsName);
        controls.Stretch();

        Hold(UiBuilder.IconButton(controls, "SteerLeftButton", art[ArtIcon.SteerLeft], color: ButtonColor, size: 150, radius: 75)
                .At(UiAnchor.BottomLeft, 40, -40, 150, 150),
            () => input.Steer(false), input.SteerRelease);
        Hold(UiBuilder.IconButton(controls, "SteerRightButton", art[ArtIcon.SteerRight], color: ButtonColor, size: 150, radius: 75)
                .At(UiAnchor.BottomLeft, 215, -40, 150, 150),
            () => input.Steer(true), input.SteerRelease);
        Hold(UiBuilder.IconButton(controls, "BrakeButton", art[ArtIcon.PedalBrake], color: BrakeColor, size: 150, radius: 40)
                .At(UiAnchor.BottomRight, -215, -40, 150, 150),
            () => input.Brake(true), () => input.Brake(false));
        Hold(UiBuilder.IconButton(controls, "GasButton", art[ArtIcon.PedalGas], color: GasColor, size: 150, radius: 40)
                .At(UiAnchor.BottomRight, -40, -40, 150, 150),
            input.Throttle, input.ThrottleRelease);
        return controls;
    }

    private static void Hold(Button button, Action press, Action release)
    {
        var trigger = button.GameObject.AddComponent<EventTrigger>();
        trigger.Add(EventTriggerType.PointerDown, _ => press());
        trigger.Add(EventTriggerType.PointerUp, _ => release());
    }
}
