/*
 * Holds the figures for the five trucks as one fixed list in which a truck's position is its car
 * number. TruckTemplates.Register walks the list by index, asks TemplatePath for each truck's
 * resource path and registers a builder that reads its masses, sizes, engine figures and colours
 * from the entry. Changing a number here therefore changes the physics, the meshes and the sounds
 * together. The list is built once, when the type is first initialised, and the same TruckData
 * objects are handed to every reader.
 */
using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Trucks;

/// <summary>
/// The five trucks, by car number. The templates are built from this table and the garage's
/// catalogue and stat bars read the same figures, so they can never disagree.
/// </summary>
public static class TruckTable
{
    /// <summary>
    /// TemplatePath appends the car number straight after this text, with no separator, so car 3
    /// becomes "cars/car3". Registration and lookup must both go through TemplatePath to keep
    /// agreeing. The number is not checked against the table; only 0 to 4 have an entry behind
    /// them.
    /// </summary>
    public const string TemplatePathPrefix = "cars/car";

    /// <summary>
    /// Order matters: inserting or moving an entry renumbers the trucks after it, and with them
    /// their template paths and the seed passed to their sounds. A truck appended at the end
    /// becomes car 5 and is registered without further changes, because the loop runs to
    /// Trucks.Count. Price and CoinIncome both rise with the index.
    /// </summary>
    public static IReadOnlyList<TruckData> Trucks { get; } =
    [
        new TruckData
        {
            // Several figures work together. For this truck the wheels sit at 0.8 to either side
            // (half of Track) and 1.25 ahead and behind (half of Wheelbase). Each collider is
            // mounted at 0.42 + 0.32 * (1 - 0.45) = 0.596, and its wheel model hangs 0.176 lower,
            // at 0.42, which equals WheelRadius, so the tyre just meets the ground. Changing the
            // radius or the travel moves the mount by itself. Model also goes into the names of
            // the materials and sounds.
            Model = "Hopper",
            MotorPower = 900f,
            MaxSpeed = 15.5f,
            SteeringAngle = 22f,
            BrakingTorque = 1500f,
            Price = 0,
            CoinIncome = 1,
            Shape = TruckShape.CompactPickup,
            Mass = 1300f,
            WheelRadius = 0.42f,
            WheelWidth = 0.32f,
            Wheelbase = 2.5f,
            Track = 1.6f,
            Clearance = 0.5f,
            SuspensionTravel = 0.32f,
            Spring = 30000f,
            Damper = 3600f,
            CenterOfMass = new Vector3(0f, 0.45f, 0.05f),
            Paint = Color.FromHex("#3F9E8C"),
            Trim = Color.FromHex("#2B2F33"),
            Accent = Color.FromHex("#E8E1CF"),
            PitchMultiplier = 1f,
            EngineTone = 110f,
        },
        new TruckData
        {
            Model = "Red Fox",
            MotorPower = 1100f,
            MaxSpeed = 17.5f,
            SteeringAngle = 21f,
            BrakingTorque = 1800f,
            Price = 1500,
            CoinIncome = 2,
            Shape = TruckShape.Pickup,
            Mass = 1450f,
            WheelRadius = 0.44f,
            WheelWidth = 0.34f,
            Wheelbase = 3.0f,
            Track = 1.7f,
            Clearance = 0.52f,
            SuspensionTravel = 0.34f,
            Spring = 32000f,
            Damper = 3900f,
            CenterOfMass = new Vector3(0f, 0.46f, 0.1f),
            Paint = Color.FromHex("#C8372D"),
            Trim = Color.FromHex("#26282B"),
            Accent = Color.FromHex("#D9D9D6"),
            PitchMultiplier = 0.9f,
            EngineTone = 100f,
        },
        new TruckData
        {
            Model = "Yellow Mule",
            MotorPower = 1350f,
            MaxSpeed = 19f,
            SteeringAngle = 21f,
            BrakingTorque = 2100f,
            Price = 4000,
            CoinIncome = 3,
            Shape = TruckShape.Wagon,
            Mass = 1650f,
            WheelRadius = 0.46f,
            WheelWidth = 0.36f,
            Wheelbase = 2.8f,
            Track = 1.78f,
            Clearance = 0.55f,
            SuspensionTravel = 0.36f,
            Spring = 36000f,
            Damper = 4300f,
            CenterOfMass = new Vector3(0f, 0.5f, 0f),
            Paint = Color.FromHex("#E8B520"),
            Trim = Color.FromHex("#1F2124"),
            Accent = Color.FromHex("#8C8F93"),
            PitchMultiplier = 0.8f,
            EngineTone = 92f,
        },
        new TruckData
        {
            Model = "Boulder",
            MotorPower = 1700f,
            MaxSpeed = 21f,
            SteeringAngle = 20f,
            BrakingTorque = 2600f,
            Price = 8000,
            CoinIncome = 4,
            Shape = TruckShape.Lifted,
            Mass = 1800f,
            WheelRadius = 0.56f,
            WheelWidth = 0.44f,
            Wheelbase = 3.0f,
            Track = 2.0f,
            Clearance = 0.72f,
            SuspensionTravel = 0.42f,
            Spring = 38000f,
            Damper = 4700f,
            CenterOfMass = new Vector3(0f, 0.6f, 0.05f),
            Paint = Color.FromHex("#2F62C0"),
            Trim = Color.FromHex("#18191B"),
            Accent = Color.FromHex("#F2F2EE"),
            PitchMultiplier = 0.72f,
            EngineTone = 84f,
        },
        new TruckData
        {
            Model = "Ironback",
            MotorPower = 2100f,
            MaxSpeed = 23f,
            SteeringAngle = 20f,
            BrakingTorque = 3100f,
            Price = 15000,
            CoinIncome = 5,
            Shape = TruckShape.Expedition,
            Mass = 2100f,
            WheelRadius = 0.54f,
            WheelWidth = 0.42f,
            Wheelbase = 3.4f,
            Track = 1.95f,
            Clearance = 0.66f,
            SuspensionTravel = 0.4f,
            Spring = 44000f,
            Damper = 5400f,
            CenterOfMass = new Vector3(0f, 0.6f, 0f),
            Paint = Color.FromHex("#D9692B"),
            Trim = Color.FromHex("#232426"),
            Accent = Color.FromHex("#3C4A3A"),
            PitchMultiplier = 0.62f,
            EngineTone = 76f,
        },
    ];

    /// <summary>The resource path of a car number's template ("cars/car0").</summary>
    public static string TemplatePath(int carNumber) => TemplatePathPrefix + carNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
