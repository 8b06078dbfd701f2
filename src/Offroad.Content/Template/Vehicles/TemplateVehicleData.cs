using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Template.Vehicles;

/// <summary>The body style of a template vehicle.</summary>
public enum TemplateVehicleKind
{
    /// <summary>Low-floor city bus with two doors on the right.</summary>
    CityBus,
    /// <summary>High-deck coach with luggage bays and one front door.</summary>
    Coach,
    /// <summary>Cab-over lorry with a low-sided bed of crates.</summary>
    CargoTruck,
    /// <summary>Long-nose lorry with a flat bed of drums.</summary>
    FlatbedTruck,
    /// <summary>Long-nose timber lorry with logs between stakes.</summary>
    TimberTruck,
}

/// <summary>What a truck carries.</summary>
public enum TemplateCargoKind
{
    None,
    Crates,
    Barrels,
    Logs,
}

/// <summary>
/// One template vehicle: its proportions, its suspension and drive figures and its colours.
/// Lengths in metres (origin on the ground under the middle of the wheels, +Z forward), masses in
/// kg, torques in N·m per wheel, speeds in m/s.
/// </summary>
public sealed record TemplateVehicleData
{
    public required string Name { get; init; }
    public required TemplateVehicleKind Kind { get; init; }

    public required float Length { get; init; }
    public required float Width { get; init; }
    public required float Height { get; init; }

    /// <summary>Height of the body's floor above the ground at rest.</summary>
    public required float Clearance { get; init; }

    public required float Wheelbase { get; init; }
    public required float Track { get; init; }
    public required float WheelRadius { get; init; }
    public required float WheelWidth { get; init; }

    /// <summary>How far the nose stands ahead of the front axle.</summary>
    public required float FrontOverhang { get; init; }

    public required float Mass { get; init; }
    public required float CenterOfMassHeight { get; init; }

    public required float SuspensionTravel { get; init; }
    public required float Spring { get; init; }
    public required float Damper { get; init; }

    public required float TopSpeed { get; init; }
    public required float MotorTorque { get; init; }
    public required float BrakeTorque { get; init; }
    public required float SteerAngle { get; init; }

    public required Color Paint { get; init; }
    public required Color Accent { get; init; }
    public required Color Trim { get; init; }

    /// <summary>Firing frequency of the engine loop at pitch 1, Hz: lower is a bigger engine.</summary>
    public required float EngineTone { get; init; }

    public TemplateCargoKind Cargo { get; init; }
    public int CargoCount { get; init; }

    public bool IsBus => Kind is TemplateVehicleKind.CityBus or TemplateVehicleKind.Coach;

    public float FrontZ => Wheelbase * 0.5f + FrontOverhang;
    public float RearZ => FrontZ - Length;
    public float HalfWidth => Width * 0.5f;

    /// <summary>Length of the cab from the nose back, for trucks; the bed starts behind it.</summary>
    public float CabLength => Kind switch
    {
        TemplateVehicleKind.CargoTruck => 2.0f,
        TemplateVehicleKind.FlatbedTruck or TemplateVehicleKind.TimberTruck => 3.2f,
        _ => Length,
    };

    /// <summary>Front face of the bed's headboard (trucks).</summary>
    public float BedFrontZ => FrontZ - CabLength - 0.15f;

    /// <summary>Height of the bed floor's top above the ground (trucks).</summary>
    public float BedFloor => Clearance + 0.45f;

    public Vector3 CenterOfMass => new(0f, CenterOfMassHeight, 0f);
}
