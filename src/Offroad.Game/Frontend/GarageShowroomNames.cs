namespace Offroad.Game.Frontend;

/// <summary>Names of the menu's 3D garage: the content builds the showroom under them and the menu and tests find it by them.</summary>
public static class GarageShowroomNames
{
    /// <summary>The showroom's root, shown while the main menu is open.</summary>
    public const string Root = "Garage3D";

    /// <summary>The model of the truck at this index of the truck table (from 0).</summary>
    public static string ShowroomCar(int car) => $"ShowroomCar{car}";
}
