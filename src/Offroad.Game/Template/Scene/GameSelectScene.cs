using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.BusStops;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Scene;

/// <summary>
/// Prepares the game scene when it is created, before any component's first frame: shows the chosen
/// level (free mode's level in free mode), sets the sky of its terrain group, makes the chosen
/// vehicle on the level's start point and hands it to the touch controls. A level object builds its
/// landscape the first time it is shown, so only the chosen one costs anything.
/// </summary>
public sealed class GameSelectScene : Behaviour
{
    /// <summary>Name of each level object's start point child.</summary>
    public const string StartPointName = "CarStartPostion";

    /// <summary>The level objects, index = level index; entry 3 is also the free-mode level.</summary>
    public GameObject?[] levels = [];

    /// <summary>Sky 0 (other levels), 1 (desert), 2 (snow and free mode).</summary>
    public Skybox?[] SkyBoxes = [];

    public QuenbyMobileController? quenbyMobileCtrl;

    /// <summary>The set-up of the current game scene.</summary>
    public static GameSelectScene? _instanced;

    /// <summary>The vehicle made for this level.</summary>
    public GameObject? obj;

    /// <summary>The level index whose object is shown (3 in free mode).</summary>
    public int ShownLevelIndex { get; private set; } = -1;

    /// <summary>The sky chosen, 0 to 2.</summary>
    public int SkyIndex { get; private set; }

    /// <summary>The vehicle index made.</summary>
    public int VehicleIndex { get; private set; } = -1;

    protected override void Awake()
    {
        _instanced = this;
        var chosen = SaveController.GetSelectedLevel();
        var free = SaveController.IsFreeMode();
        ShownLevelIndex = free ? TerrainGroups.FreeModeLevel : chosen;
        SkyIndex = TerrainGroups.Sky(chosen, free);

        var level = LevelAt(ShownLevelIndex);
        if (level is not null) level.SetActive(true);
        else Host.Log.Error($"GameSelectScene has no level object {ShownLevelIndex}");

        if (SkyIndex < SkyBoxes.Length && SkyBoxes[SkyIndex] is { } sky) Host.RenderSettings.Skybox = sky;
        else Host.Log.Error($"GameSelectScene has no sky {SkyIndex}");

        MakeVehicle(level);
    }

    private void MakeVehicle(GameObject? level)
    {
        var holder = VersionController.instance;
        if (holder is not { IsAlive: true } || holder.RunningCars.Length == 0)
        {
            Host.Log.Error("GameSelectScene finds no drivable vehicles");
            return;
        }
        VehicleIndex = SaveController.GetSelectedVehicle();
        var template = VehicleIndex < holder.RunningCars.Length ? holder.RunningCars[VehicleIndex] : null;
        if (template is null)
        {
            Host.Log.Error($"GameSelectScene has no vehicle {VehicleIndex}");
            return;
        }
        // The start point of the level shown: in free mode that is free mode's own level, never a hidden one.
        var start = level?.Transform.Find(StartPointName);
        if (start is null) Host.Log.Error($"level object {ShownLevelIndex} has no {StartPointName}");
        obj = Host.Instantiate(template, start);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;

        if (quenbyMobileCtrl is { IsAlive: true } controls) controls.car_control = obj.GetComponent<VehicleCar>();
        else Host.Log.Error("GameSelectScene has no touch controls");
    }

    private GameObject? LevelAt(int index) =>
        index >= 0 && index < levels.Length && levels[index] is { IsAlive: true } level ? level : null;

    /// <summary>The bus-stop sequence of the level shown.</summary>
    public LevelController? GetCurControll() => LevelAt(ShownLevelIndex)?.GetComponent<LevelController>();

    /// <summary>Removes the vehicle made for this level.</summary>
    public void destory()
    {
        if (obj is { IsAlive: true }) Host.Destroy(obj);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instanced, this)) _instanced = null;
    }

    internal static void ResetForTests() => _instanced = null;
}
