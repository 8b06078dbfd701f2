namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// Names and tags of the parts inside a template vehicle, shared by the content that builds the
/// templates and the game code that looks the parts up.
/// </summary>
public static class VehicleParts
{
    // ---- tags ----

    /// <summary>The vehicle root and its body box: the only collider with this tag, so a checkpoint counts a vehicle once.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The cab box trigger.</summary>
    public const string PlayerBoxTag = "PlayerBox";

    /// <summary>A bus's door trigger; a boarding passenger's walk ends in it.</summary>
    public const string DoorTag = "door";

    /// <summary>Every piece of a truck's load.</summary>
    public const string CargoTag = "cargo";

    /// <summary>Obstacles whose first hit ends the run.</summary>
    public const string RigidObjectTag = "RigidObject";

    public const string MainCameraTag = "MainCamera";

    // ---- object names (direct children of the vehicle root unless noted) ----

    /// <summary>The outside model: body, lamps, wheels' mounts and brake lights.</summary>
    public const string OuterModel = "OuterModel";

    /// <summary>The cockpit model, shown with the driver's camera (inactive at first).</summary>
    public const string InnerModel = "InnerModel";

    /// <summary>The chase camera behind the vehicle.</summary>
    public const string OuterCamera = "OuterCamera";

    /// <summary>The driver's camera at the seat (inactive at first).</summary>
    public const string InnerCamera = "InnerCamera";

    /// <summary>The cockpit's steering-wheel model, a child of <see cref="InnerModel"/>; it turns about its local Z axis.</summary>
    public const string CockpitSteeringWheel = "CockpitSteeringWheel";

    /// <summary>The cab box trigger tagged <see cref="PlayerBoxTag"/>.</summary>
    public const string PlayerBox = "PlayerBox";

    /// <summary>The damage trigger round the vehicle at bumper height.</summary>
    public const string DamageTrigger = "DamageTrigger";

    /// <summary>Brake-light flares, children of <see cref="OuterModel"/>.</summary>
    public const string BrakeLightLeft = "BrakeLightLeft";
    public const string BrakeLightRight = "BrakeLightRight";

    /// <summary>A bus's door trigger beside its right front door, tagged <see cref="DoorTag"/>.</summary>
    public const string Door = "Door";

    /// <summary>A bus's spot inside, by the door, where a boarding passenger walks to.</summary>
    public const string Target = "target";

    /// <summary>A truck's load-area trigger over the bed; its cargo starts inside it.</summary>
    public const string LoadArea = "LoadArea";

    /// <summary>A truck's bed (floor and sides), under the root's body.</summary>
    public const string Bed = "Bed";

    /// <summary>Cargo pieces are named this followed by 0, 1, 2 ...</summary>
    public const string CargoPrefix = "Cargo";

    /// <summary>Wheel colliders (front left, front right, rear left, rear right).</summary>
    public static IReadOnlyList<string> WheelNames { get; } = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];

    /// <summary>Tyre models, children of <see cref="OuterModel"/>, in the order of <see cref="WheelNames"/>.</summary>
    public static IReadOnlyList<string> TyreNames { get; } = ["TyreFL", "TyreFR", "TyreRL", "TyreRR"];
}
