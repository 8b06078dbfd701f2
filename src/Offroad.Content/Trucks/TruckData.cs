using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Trucks;

/// <summary>The body style a truck's model is built in.</summary>
public enum TruckShape
{
    /// <summary>Short two-seat pickup with round lamps.</summary>
    CompactPickup,
    /// <summary>Long-bed pickup with a roll bar.</summary>
    Pickup,
    /// <summary>Boxy closed wagon with a roof rack.</summary>
    Wagon,
    /// <summary>Lifted pickup on big tyres with a roof light bar.</summary>
    Lifted,
    /// <summary>Long expedition truck with a snorkel and a spare wheel.</summary>
    Expedition,
}

/// <summary>
/// One truck of the game: the figures the garage shows (model, power, top speed, steering,
/// brakes, price, coin income) and the build data of its template. Lengths in metres, torques in
/// N·m per wheel, speeds in m/s.
/// </summary>
public sealed record TruckData
{
    public required string Model { get; init; }
    public required float MotorPower { get; init; }
    public required float MaxSpeed { get; init; }
    public required float SteeringAngle { get; init; }
    public required float BrakingTorque { get; init; }
    public required int Price { get; init; }
    public required int CoinIncome { get; init; }

    public required TruckShape Shape { get; init; }
    public required float Mass { get; init; }
    public required float WheelRadius { get; init; }
    public required float WheelWidth { get; init; }
    public required float Wheelbase { get; init; }
    public required float Track { get; init; }

    /// <summary>Height of the chassis floor above the ground at rest.</summary>
    public required float Clearance { get; init; }

    public required float SuspensionTravel { get; init; }
    public required float Spring { get; init; }
    public required float Damper { get; init; }

    /// <summary>The centre-of-mass marker, in the truck's local space (origin on the ground under the middle of the wheels).</summary>
    public required Vector3 CenterOfMass { get; init; }

    /// <summary>Degrees per second at which the front knuckles follow the steering.</summary>
    public float KnuckleSpeed { get; init; } = 120f;

    public required Color Paint { get; init; }
    public required Color Trim { get; init; }
    public required Color Accent { get; init; }

    /// <summary>Scales the engine pitch so each truck's top speed stays in a pleasant range.</summary>
    public required float PitchMultiplier { get; init; }

    /// <summary>Firing frequency of the engine loop at pitch 1, Hz: lower is a bigger engine.</summary>
    public required float EngineTone { get; init; }

    /// <summary>Half the body's width: narrower than the track, so the tyres stand out under their flares.</summary>
    public float BodyHalfWidth => Track * 0.5f - WheelWidth * 0.3f;

    /// <summary>The front face of the body (bumper and bull bar stand a little further out).</summary>
    public float FrontZ => Wheelbase * 0.5f + WheelRadius + 0.45f;

    public float RearZ => -(Wheelbase * 0.5f + WheelRadius + 0.35f);

    /// <summary>Top of the body above the chassis floor.</summary>
    public float BodyHeight => Shape switch
    {
        TruckShape.Wagon => 1.38f,
        TruckShape.Expedition => 1.62f,
        _ => 1.2f,
    };
}
