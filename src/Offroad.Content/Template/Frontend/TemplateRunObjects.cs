using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Game.Services;
using Offroad.Game.Template.State;

namespace Offroad.Content.Template.Frontend;

/// <summary>
/// The objects every bus-and-truck scene places first: the edition holder and the services facade.
/// The run keeps the first of each; the copies of later scenes remove themselves, so any of the
/// scenes can be started on its own.
/// </summary>
public static class TemplateRunObjects
{
    public const string DisplaySetPath = "template/garage-display";
    public const string VehiclePathPrefix = "template/vehicle";
    public const int VehicleCount = SaveController.VehicleCount;

    public static void Build(GameHost host)
    {
        var art = TemplateArt.For(host);
        host.CreateObject(VersionController.ObjectName).AddComponent(new VersionController
        {
            version = VersionType.BusEdition,
            ShowCars = host.Templates.Load(DisplaySetPath),
            RunningCars = DrivableVehicles(host.Templates),
            TitleImage = art.Title,
            Garage_Left = art.PosterLeft,
            Garage_Right = art.PosterRight,
        });
        host.CreateObject(PelkoSdk.ObjectName).AddComponent<PelkoSdk>();
    }

    /// <summary>"template/vehicle0" onwards, as far as they are in the build.</summary>
    private static ObjectTemplate[] DrivableVehicles(TemplateRegistry templates)
    {
        var cars = new List<ObjectTemplate>();
        for (var i = 0; i < VehicleCount; i++)
        {
            var template = templates.Load(VehiclePathPrefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (template is null) break;
            cars.Add(template);
        }
        return [.. cars];
    }
}
