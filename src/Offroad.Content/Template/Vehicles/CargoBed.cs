using System.Numerics;
using Offroad.Engine;

namespace Offroad.Content.Template.Vehicles;

/// <summary>
/// The truck beds' measures and where the cargo starts, shared by the models and the colliders so
/// the two always agree. Crates and drums stand in a row between low guide rails with a little play,
/// and logs lie between stakes: on a level or bumpy road the load stays put between the headboard
/// and the tailgate, and once the truck leans past about 35 degrees it tips over the rails (the top
/// log rolls out of its groove) and falls off.
/// </summary>
public static class CargoBed
{
    public const float TailHeight = 0.3f;
    public const float HeadboardThickness = 0.08f;
    public const float FloorThickness = 0.12f;

    /// <summary>Timber bolsters: the stakes stand this far either side of the middle, this tall above the floor.</summary>
    public const float StakeX = 0.70f;
    public const float StakeHeight = 0.65f;
    public const float BolsterHeight = 0.06f;

    /// <summary>
    /// A chock in the middle of each bolster keeps the bottom pair of logs apart. Chock and stakes hold
    /// the pair with a centimetre of play, so the pile cannot shift as the truck leans: the top log's
    /// groove alone sets the angle it rolls out at (about 35 degrees), not the order in which the logs
    /// happen to roll against a stake or the chock.
    /// </summary>
    public const float ChockWidth = 0.06f;
    public const float ChockHeight = 0.28f;

    private const float Gap = 0.01f;

    /// <summary>Inner face of the guide rails either side of the row of crates or drums: a hand's width of play.</summary>
    public static float RailX(TemplateCargoKind cargo) => TemplateVehicleModelBuilder.CargoSize(cargo).X * 0.5f + 0.04f;


    /// <summary>The rails are round bars as thick as they are high.</summary>
    public static float RailThickness(TemplateCargoKind cargo) => SideHeight(cargo);

    /// <summary>
    /// Height of the guide rails above the floor: low enough that a piece pressed against one tips over
    /// it cleanly once the lean passes about 35 degrees. Against a taller rail a drum wedged itself
    /// between rail and floor and, tipped briskly, stood on well past 50 degrees.
    /// </summary>
    public static float SideHeight(TemplateCargoKind cargo) => cargo switch
    {
        TemplateCargoKind.Crates => 0.08f,
        TemplateCargoKind.Barrels => 0.05f,
        _ => 0f,
    };

    public static float HeadboardHeight(TemplateCargoKind cargo) => cargo == TemplateCargoKind.Barrels ? 1.2f : 1.5f;

    /// <summary>Front of the load space (the headboard's back face) and its back end.</summary>
    public static float LoadFrontZ(TemplateVehicleData d) => d.BedFrontZ - HeadboardThickness;

    /// <summary>The timber bolsters along the bed.</summary>
    public static IReadOnlyList<float> StakeZ(TemplateVehicleData d)
    {
        var front = LoadFrontZ(d);
        return [front - 0.45f, (front + d.RearZ) * 0.5f, d.RearZ + 0.45f];
    }

    /// <summary>
    /// The load-area trigger, in the vehicle's local space: the space between the rails (or the
    /// stakes) from just above the floor to above the cargo, so a piece that has tipped over a rail
    /// has left it even while it still hangs on the bed.
    /// </summary>
    public static (Vector3 Center, Vector3 Size) LoadArea(TemplateVehicleData d)
    {
        var front = LoadFrontZ(d) - 0.02f;
        const float bottom = 0.02f;
        const float top = 1.5f;
        var halfWidth = d.Cargo == TemplateCargoKind.Logs ? StakeX - 0.05f : RailX(d.Cargo);
        return (new Vector3(0f, d.BedFloor + (bottom + top) * 0.5f, (front + d.RearZ) * 0.5f), new Vector3(halfWidth * 2f, top - bottom, front - d.RearZ));
    }

    /// <summary>Where each piece of cargo starts (local position and rotation), just above the bed.</summary>
    public static IReadOnlyList<(Vector3 Position, Quaternion Rotation)> Placements(TemplateVehicleData d)
    {
        var size = TemplateVehicleModelBuilder.CargoSize(d.Cargo);
        var front = LoadFrontZ(d);
        var list = new List<(Vector3, Quaternion)>();
        switch (d.Cargo)
        {
            case TemplateCargoKind.Crates:
                for (var i = 0; i < d.CargoCount; i++)
                    list.Add((new Vector3(0f, d.BedFloor + size.Y * 0.5f + Gap, front - 0.1f - size.Z * 0.5f - i * 1.55f), Quaternion.Identity));
                break;
            case TemplateCargoKind.Barrels:
                for (var i = 0; i < d.CargoCount; i++)
                    list.Add((new Vector3(0f, d.BedFloor + size.Y * 0.5f + Gap, front - 0.1f - size.Z * 0.5f - i * 1.05f), Quaternion.Identity));
                break;
            case TemplateCargoKind.Logs:
                {
                    var r = size.X * 0.5f;
                    var z = (front + d.RearZ) * 0.5f;
                    var along = Rotations.Euler(90f, 0f, 0f);
                    var lowY = d.BedFloor + BolsterHeight + r + Gap;
                    var half = ChockWidth * 0.5f + r + Gap;
                    // The third log lies in the groove of the first two.
                    var rise = MathF.Sqrt((2f * r + Gap) * (2f * r + Gap) - half * half);
                    list.Add((new Vector3(-half, lowY, z), along));
                    list.Add((new Vector3(half, lowY, z), along));
                    if (d.CargoCount > 2) list.Add((new Vector3(0f, lowY + rise + Gap, z), along));
                    break;
                }
        }
        return list;
    }

    /// <summary>Mass of one piece of cargo, kg.</summary>
    public static float PieceMass(TemplateCargoKind cargo) => cargo switch
    {
        TemplateCargoKind.Crates => 120f,
        TemplateCargoKind.Barrels => 180f,
        TemplateCargoKind.Logs => 300f,
        _ => 0f,
    };
}
