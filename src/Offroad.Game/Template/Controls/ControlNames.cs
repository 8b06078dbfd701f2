namespace Offroad.Game.Template.Controls;

/// <summary>Names of the driving controls on the object "UI", shared by the content that builds them and the code and tests that find them.</summary>
public static class ControlNames
{
    /// <summary>The object holding every driving control; hidden while the bus waits at a stop.</summary>
    public const string UI = "UI";
    public const string SteeringWheel = "SteeringWheel";
    public const string SteeringWheelInside = "SteeringWheelInside";
    public const string Gas = "Gas";
    public const string Brake = "Brake";
    public const string GearD = "GearD";
    public const string GearR = "GearR";
    public const string TouchArea = "TouchArea";
}
