using Offroad.Engine;

namespace Offroad.Game.Template.BusStops;

/// <summary>One bus stop of a level: whether it still has to be served and whether passengers board or alight there.</summary>
public sealed class BusStop : Behaviour
{
    /// <summary>Where an alighting passenger walks to: the stop itself.</summary>
    public Transform? target;

    /// <summary>The stop still has to be served; cleared once the bus has stopped there.</summary>
    public bool vailed = true;

    /// <summary>True at a boarding stop, false at an alighting one.</summary>
    public bool isUpBusStop = true;

    protected override void Awake() => target = Transform;

    /// <summary>Shows the stop (it becomes the one that is due).</summary>
    public void Show() => GameObject.SetActive(true);
}
