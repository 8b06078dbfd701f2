/*
 * Holds the fixed data of the template vehicles and the resource paths that name them. A vehicle
 * is known by its place in the list, and TemplatePath turns that index into a path, so the list's
 * order is part of the naming. The dimensions and colours feed the model builder, and the name and
 * engine tone feed the engine sound.
 */
using System.Globalization;
using Offroad.Engine;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// The five template vehicles by index: 0 and 2 are buses, 1, 3 and 4 trucks with cargo. The
/// suspension is tuned to about 1.5 Hz with half-critical damping; every vehicle pulls away at
/// about 2.5 m/s² and brakes at about 7.5 m/s².
/// </summary>
public static class TemplateVehicleTable
{
    /// <summary>
    /// The index is appended directly, without a separator, and formatted with the invariant
    /// culture so that the path is the same under any regional settings.
    /// </summary>
    public const string TemplatePathPrefix = "template/vehicle";
    public const string GarageDisplayPath = "template/garage-display";

    /// <summary>
    /// Built once when the type is first used, and the same instances are handed to each reader.
    /// Inserting or moving an entry gives the vehicles after it a different path, so new ones
    /// belong at the end. The buses set no cargo, while each truck gives both a kind and a count.
    /// </summary>
    public static IReadOnlyList<TemplateVehicleData> Vehicles { get; } =
    [
        new TemplateVehicleData
        {
            // The figures depend on each other, so a new mass or wheel radius means retuning. Here
            // a quarter of 9000 is 2250 per wheel, and the root of 200000 / 2250 is 9.4 rad/s, or
            // 1.5 Hz. Half of critical damping is the root of 200000 * 2250, about 21200. Torque
            // over radius gives 11200 per wheel, which on two wheels is 2.5 m/s², and the brakes
            // give 17000 per wheel, which on four is 7.6 m/s².
            Name = "City bus",
            Kind = TemplateVehicleKind.CityBus,
            Length = 10.4f, Width = 2.5f, Height = 3.05f, Clearance = 0.34f,
            Wheelbase = 5.4f, Track = 2.1f, WheelRadius = 0.5f, WheelWidth = 0.34f, FrontOverhang = 2.5f,
            Mass = 9000f, CenterOfMassHeight = 1.1f,
            SuspensionTravel = 0.3f, Spring = 200000f, Damper = 21000f,
            TopSpeed = 18f, MotorTorque = 5600f, BrakeTorque = 8500f, SteerAngle = 38f,
            Paint = Color.FromHex("#F2B632"), Accent = Color.FromHex("#2B4C7E"), Trim = Color.FromHex("#26282B"),
            EngineTone = 70f,
        },
        new TemplateVehicleData
        {
            Name = "Cargo truck",
            Kind = TemplateVehicleKind.CargoTruck,
            Length = 7.5f, Width = 2.3f, Height = 3.0f, Clearance = 0.5f,
            Wheelbase = 4.2f, Track = 1.95f, WheelRadius = 0.5f, WheelWidth = 0.36f, FrontOverhang = 1.4f,
            Mass = 6500f, CenterOfMassHeight = 0.95f,
            SuspensionTravel = 0.3f, Spring = 144000f, Damper = 15300f,
            TopSpeed = 18f, MotorTorque = 4100f, BrakeTorque = 6200f, SteerAngle = 36f,
            Paint = Color.FromHex("#C8372D"), Accent = Color.FromHex("#E8E1CF"), Trim = Color.FromHex("#232426"),
            EngineTone = 78f,
            Cargo = TemplateCargoKind.Crates, CargoCount = 3,
        },
        new TemplateVehicleData
        {
            Name = "Coach",
            Kind = TemplateVehicleKind.Coach,
            Length = 12f, Width = 2.5f, Height = 3.5f, Clearance = 0.4f,
            Wheelbase = 6.4f, Track = 2.1f, WheelRadius = 0.52f, WheelWidth = 0.34f, FrontOverhang = 2.6f,
            Mass = 11000f, CenterOfMassHeight = 1.3f,
            SuspensionTravel = 0.3f, Spring = 244000f, Damper = 25900f,
            TopSpeed = 20f, MotorTorque = 7150f, BrakeTorque = 10700f, SteerAngle = 36f,
            Paint = Color.FromHex("#EEF0F2"), Accent = Color.FromHex("#2456A6"), Trim = Color.FromHex("#232426"),
            EngineTone = 64f,
        },
        new TemplateVehicleData
        {
            Name = "Flatbed truck",
            Kind = TemplateVehicleKind.FlatbedTruck,
            Length = 8.5f, Width = 2.3f, Height = 2.9f, Clearance = 0.5f,
            Wheelbase = 4.8f, Track = 1.95f, WheelRadius = 0.5f, WheelWidth = 0.36f, FrontOverhang = 2.0f,
            Mass = 6500f, CenterOfMassHeight = 0.95f,
            SuspensionTravel = 0.3f, Spring = 144000f, Damper = 15300f,
            TopSpeed = 18f, MotorTorque = 4100f, BrakeTorque = 6200f, SteerAngle = 34f,
            Paint = Color.FromHex("#2F62C0"), Accent = Color.FromHex("#D9D9D6"), Trim = Color.FromHex("#1F2124"),
            EngineTone = 74f,
            Cargo = TemplateCargoKind.Barrels, CargoCount = 4,
        },
        new TemplateVehicleData
        {
            Name = "Timber truck",
            Kind = TemplateVehicleKind.TimberTruck,
            Length = 8.5f, Width = 2.3f, Height = 3.0f, Clearance = 0.5f,
            Wheelbase = 4.8f, Track = 1.95f, WheelRadius = 0.52f, WheelWidth = 0.38f, FrontOverhang = 2.0f,
            Mass = 7000f, CenterOfMassHeight = 0.95f,
            SuspensionTravel = 0.3f, Spring = 155000f, Damper = 16500f,
            TopSpeed = 17f, MotorTorque = 4550f, BrakeTorque = 6700f, SteerAngle = 34f,
            Paint = Color.FromHex("#3E7A3A"), Accent = Color.FromHex("#E0B341"), Trim = Color.FromHex("#232426"),
            EngineTone = 72f,
            Cargo = TemplateCargoKind.Logs, CargoCount = 3,
        },
    ];

    /// <summary>The resource path of a vehicle index's template ("template/vehicle0").</summary>
    public static string TemplatePath(int index) => TemplatePathPrefix + index.ToString(CultureInfo.InvariantCulture);
}
