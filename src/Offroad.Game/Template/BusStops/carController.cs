using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Scene;

namespace Offroad.Game.Template.BusStops;

/// <summary>
/// On a bus: when it stands (below 2 m/s) inside the due stop, it stops the bus, hides the driving
/// controls and lets the passenger walk: the waiting one aboard at a boarding stop, the one aboard
/// off at an alighting stop. When the walk ends the next stop is shown and the bus drives on.
/// </summary>
public sealed class carController : Behaviour
{
    public const string BusStopTag = "busStop";

    /// <summary>Below this speed (m/s) inside a stop the bus counts as standing there.</summary>
    public const float StopSpeed = 2f;

    private VehicleCar? controller;
    private BusStop? busStop;
    private bool hadPeople;
    private GameObject? UIControl;

    /// <summary>Where a boarding passenger walks to: the bus's child "target".</summary>
    public Transform? target;

    private PeopleController? curP;
    private GameSelectScene? gss;
    private BusStop? curStop;

    /// <summary>True while a passenger is aboard.</summary>
    public bool HasPassenger => hadPeople;

    /// <summary>True while the bus is held at a stop.</summary>
    public bool IsStopped { get; private set; }

    protected override void Start()
    {
        target = Transform.Find(VehicleParts.Target);
        controller = GetComponent<VehicleCar>();
        UIControl = Host.Scenes.Find(ControlNames.UI);
        gss = Host.Scenes.FindObjectOfType<GameSelectScene>();
        if (target is null) Host.Log.Warning($"bus '{Name}' has no '{VehicleParts.Target}' child");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(BusStopTag)) return;
        busStop = other.GetComponentInParent<BusStop>();
        if (busStop is not null) Host.Log.Info("triggerEnter" + busStop);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (busStop is { vailed: false }) return;
        if (!other.CompareTag(BusStopTag) || busStop is not { IsAlive: true } stop) return;
        if ((controller?.Body?.Velocity.Length() ?? 0f) >= StopSpeed) return;
        Host.Log.Info("triggerStay" + stop);
        if (ReferenceEquals(stop, curStop)) return;
        curStop = stop;

        if (!hadPeople)
        {
            if (stop.control is not { IsAlive: true } passenger || target is null)
            {
                Host.Log.Warning($"bus stop '{stop.Name}' has no passenger to board: it counts as served");
                stop.vailed = false;
                Served(stop, "boarded");
                OnPeopleUpFinished();
                return;
            }
            Stop();
            passenger.Transform.SetParent(null);
            curP = stop.PeopleUp(target, () => { Served(stop, "boarded"); OnPeopleUpFinished(); }, passenger);
            hadPeople = true;
        }
        else
        {
            hadPeople = false;
            if (curP is not { IsAlive: true } passenger || stop.target is null)
            {
                Host.Log.Warning($"bus stop '{stop.Name}' has no passenger aboard to alight: it counts as served");
                stop.vailed = false;
                Served(stop, "alighted");
                OnPeopleDownFinished();
                return;
            }
            Stop();
            passenger.Transform.SetParent(null);
            stop.PeoPleDown(stop.target, () => { Served(stop, "alighted"); OnPeopleDownFinished(); }, passenger);
        }
        stop.vailed = false;
    }

    /// <summary>Holds the bus: car component off, body still, controls hidden.</summary>
    public void Stop()
    {
        IsStopped = true;
        if (controller is { IsAlive: true } car)
        {
            car.Enabled = false;
            if (car.Body is { } body) body.Velocity = default;
            car.MotorInput = 0f;
            car.BrakeInput = 0f;
        }
        if (UIControl is { IsAlive: true } ui) ui.SetActive(false);
    }

    /// <summary>Lets the bus drive again with its controls shown.</summary>
    public void Launch()
    {
        IsStopped = false;
        if (controller is { IsAlive: true } car) car.Enabled = true;
        if (UIControl is { IsAlive: true } ui) ui.SetActive(true);
    }

    public void OnPeopleUpFinished()
    {
        gss?.GetCurControll()?.OpenNext();
        Launch();
    }

    public void OnPeopleDownFinished()
    {
        gss?.GetCurControll()?.OpenNext();
        Launch();
    }

    private void Served(BusStop stop, string how)
    {
        var index = gss?.GetCurControll()?.IndexOf(stop) ?? -1;
        Host.Log.Info(string.Create(CultureInfo.InvariantCulture, $"template bus stop {index + 1} served: {how}"));
    }
}
