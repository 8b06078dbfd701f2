using Offroad.Engine;

namespace Offroad.Game.Template.BusStops;

/// <summary>
/// One bus stop of a level: its passenger, whether it still has to be served and whether passengers
/// board or alight there. It starts the passenger's walk for the bus and tells the bus when it ends.
/// </summary>
public sealed class BusStop : Behaviour
{
    /// <summary>The stop's passenger: the first passenger on the stop or its children.</summary>
    public PeopleController? control;

    private Action? callback;

    /// <summary>Where an alighting passenger walks to: the stop itself.</summary>
    public Transform? target;

    /// <summary>The stop still has to be served; cleared once the bus has stopped there.</summary>
    public bool vailed = true;

    /// <summary>True at a boarding stop, false at an alighting one.</summary>
    public bool isUpBusStop = true;

    protected override void Awake()
    {
        target = Transform;
        control = GetComponentInChildren<PeopleController>(true);
    }

    /// <summary>Shows the stop (it becomes the one that is due), with its passenger at a boarding stop.</summary>
    public void Show()
    {
        if (control is { IsAlive: true } passenger) passenger.GameObject.SetActive(isUpBusStop);
        GameObject.SetActive(true);
    }

    /// <summary>Walks <paramref name="p"/> to <paramref name="goal"/> (the bus's boarding spot); <paramref name="done"/> runs when the walk ends.</summary>
    public PeopleController PeopleUp(Transform goal, Action done, PeopleController p)
    {
        callback = done;
        p.isUp = true;
        p.Move(goal, OnFinished);
        return p;
    }

    /// <summary>Walks <paramref name="p"/> from the bus to <paramref name="goal"/> (the stop); <paramref name="done"/> runs when the walk ends.</summary>
    public void PeoPleDown(Transform goal, Action done, PeopleController p)
    {
        callback = done;
        p.isUp = false;
        p.Move(goal, OnFinished);
    }

    /// <summary>The passenger's walk ended: the bus's action runs once.</summary>
    public void OnFinished(int flag)
    {
        var done = callback;
        callback = null;
        done?.Invoke();
    }

    public override string ToString() => $"{Name} (BusStop)";
}
