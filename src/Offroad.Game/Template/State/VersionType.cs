namespace Offroad.Game.Template.State;

/// <summary>The editions a build can be; only <see cref="BusEdition"/> changes anything (the bus time table).</summary>
public enum VersionType
{
    Standard = 0,
    BusEdition = 1,
    TruckEdition = 2,
    CoachEdition = 3,
    CargoEdition = 4,
    SnowEdition = 5,
    DesertEdition = 6,
    CityEdition = 7,
    HillEdition = 8,
}
