using System.Collections;
using System.Globalization;
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Routines;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Scene;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Checkpoints;

/// <summary>
/// Runs one checkpoint group. Level mode: the checkpoints count only in their numbered order, each
/// one passed disappears and the next is marked; the group's finish is armed after the last one.
/// Free mode: one random checkpoint at a time; reaching it shows another and swaps the vehicle for
/// the next of the first three, placed at a random swap point. Arrivals during a swap are ignored,
/// so one arrival makes one vehicle.
/// </summary>
public sealed class CheckpointLogic : Behaviour
{
    /// <summary>Scaled seconds between the steps of a vehicle swap.</summary>
    public const float SwapStepSeconds = 0.1f;

    /// <summary>The group's checkpoints; entry k is the one numbered k + 1.</summary>
    public Transform?[] checkpointsSorted = [];

    /// <summary>Level mode: checkpoints passed, so entry <c>actualIndex</c> is the current one.</summary>
    public int actualIndex;

    /// <summary>Free mode: index of the current vehicle among the drivable vehicles.</summary>
    public static int curCarIdx;

    /// <summary>Free mode: index of the shown checkpoint.</summary>
    public static int curPointIdx;

    /// <summary>Free mode: the swap points, children of the start point; entries 0 to 3 are used.</summary>
    public GameObject?[] points = [];

    /// <summary>The finish this group gates (its own "FinishPlatform" child when unset): level mode shows it once the last checkpoint is passed, free mode hides it.</summary>
    public GameObject? finish;

    protected override void Awake()
    {
        curPointIdx = 0;
        actualIndex = 0;
        curCarIdx = SaveController.GetSelectedVehicle();
        finish ??= Transform.Find(SetPathPoint.FinishPlatformName)?.GameObject;
    }

    protected override void Start()
    {
        SetCurPointMaterial();
        if (SetPathPoint.instance is { IsAlive: true, curPoint: { IsAlive: true } marker }) marker.SetActive(false);
        // Free mode has no finish; in level mode it waits for the last checkpoint.
        if (SaveController.IsFreeMode()) finish?.SetActive(false);
        else ArmFinish();
    }

    /// <summary>A checkpoint numbered <paramref name="_collideIdx"/> was reached.</summary>
    public void DoCheckpoint(int _collideIdx)
    {
        if (SaveController.IsFreeMode())
        {
            if (SaveController.IsChangeCarState()) return;
            var controls = GameSelectScene._instanced?.quenbyMobileCtrl;
            if (controls is not { IsAlive: true, car_control: { IsAlive: true } car })
            {
                Host.Log.Warning("free-mode checkpoint reached with no vehicle to swap");
                return;
            }
            SetCurPointMaterial();
            StartCoroutine(SwapVehicle(car.GameObject));
            return;
        }

        if (!CheckpointOrder.IsDue(actualIndex, _collideIdx, checkpointsSorted.Length)) return;
        if (checkpointsSorted[actualIndex] is { IsAlive: true } passed) passed.GameObject.SetActive(false);
        actualIndex++;
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template checkpoint {actualIndex} of {checkpointsSorted.Length} passed"));
        SetCurPointMaterial();
        ArmFinish();
    }

    /// <summary>Level mode: marks the current checkpoint. Free mode: shows the next random one a frame later.</summary>
    public void SetCurPointMaterial()
    {
        if (SaveController.IsFreeMode())
        {
            StartCoroutine(PickNextCheckpoint());
            return;
        }
        if (actualIndex < checkpointsSorted.Length) Mark(checkpointsSorted[actualIndex]);
    }

    /// <summary>True once every checkpoint of the group has been passed in level mode.</summary>
    public bool AllPassed => actualIndex >= checkpointsSorted.Length;

    private void ArmFinish()
    {
        if (finish is { IsAlive: true } platform) platform.SetActive(AllPassed);
    }

    private static void Mark(Transform? checkpoint)
    {
        if (checkpoint is not { IsAlive: true }) return;
        var material = SetPathPoint.instance is { IsAlive: true } paths ? paths.CurrentMaterial : null;
        if (material is null) return;
        if (checkpoint.GameObject.GetComponentInChildren<MeshRenderer>(true) is { } renderer) renderer.Material = material;
    }

    private IEnumerator PickNextCheckpoint()
    {
        yield return null;
        var next = FreeModePicks.NextCheckpoint(checkpointsSorted.Length, curPointIdx, Host.Services.Random);
        if (next is not { } index)
        {
            Host.Log.Warning($"free-mode checkpoint group '{Name}' has no checkpoints");
            yield break;
        }
        curPointIdx = index;
        for (var i = 0; i < checkpointsSorted.Length; i++)
            if (checkpointsSorted[i] is { IsAlive: true } checkpoint) checkpoint.GameObject.SetActive(i == index);
        Mark(checkpointsSorted[index]);
    }

    private IEnumerator SwapVehicle(GameObject old)
    {
        var live = points.Count(p => p is { IsAlive: true });
        var point = live == 0 ? null : points.Where(p => p is { IsAlive: true }).ElementAt(FreeModePicks.SwapPoint(live, Host.Services.Random));
        var position = point?.Transform.LocalPosition ?? Vector3.Zero;
        var angles = point?.Transform.LocalEulerAngles ?? Vector3.Zero;
        if (point is null) Host.Log.Warning($"free-mode checkpoint group '{Name}' has no swap points: the new vehicle goes to the start");
        SaveController.SetChangeCarState();
        yield return new WaitForSeconds(SwapStepSeconds);

        if (old.IsAlive) Host.Destroy(old);
        yield return new WaitForSeconds(SwapStepSeconds);

        curCarIdx = FreeModePicks.NextVehicle(curCarIdx);
        try
        {
            PlaceNewVehicle(position, angles);
        }
        finally
        {
            SaveController.SetChangeCarNormalState();
        }
    }

    private void PlaceNewVehicle(Vector3 position, Vector3 angles)
    {
        var cars = VersionController.instance is { IsAlive: true } holder ? holder.RunningCars : [];
        if (curCarIdx >= cars.Length || cars[curCarIdx] is not { } template)
        {
            Host.Log.Error($"free mode has no vehicle {curCarIdx} to swap to");
            return;
        }
        var start = StartPoint();
        var vehicle = Host.Instantiate(template, start);
        vehicle.Transform.LocalPosition = position;
        vehicle.Transform.LocalEulerAngles = angles;
        if (GameSelectScene._instanced is { IsAlive: true } scene)
        {
            scene.obj = vehicle;
            if (scene.quenbyMobileCtrl is { IsAlive: true } controls) controls.car_control = vehicle.GetComponent<VehicleCar>();
        }
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template free mode: swap to vehicle {curCarIdx}"));
    }

    /// <summary>The start point of the level this group belongs to; else the first active one in the scene.</summary>
    private Transform? StartPoint()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
            if (t.Find(GameSelectScene.StartPointName) is { } start) return start;
        return Host.Scenes.Find(GameSelectScene.StartPointName)?.Transform;
    }

    internal static void ResetForTests()
    {
        curCarIdx = 0;
        curPointIdx = 0;
    }
}
