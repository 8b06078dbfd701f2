using Offroad.Engine;

namespace Offroad.Game.Template.BusStops;

/// <summary>
/// A level's bus stops in driving order. Stops alternate boarding (even positions) and alighting
/// (odd positions); only the stop that is due is shown. The display asks at the finish whether every
/// stop has been served.
/// </summary>
public sealed class LevelController : Behaviour
{
    /// <summary>The stops in driving order; entries may be unset.</summary>
    public List<BusStop?> busStopList = [];

    private int index;

    /// <summary>Position of the stop that is due.</summary>
    public int DueIndex => index;

    protected override void Start()
    {
        for (var i = 0; i < busStopList.Count; i++)
        {
            if (busStopList[i] is not { IsAlive: true } stop) continue;
            stop.isUpBusStop = i % 2 == 0;
            if (stop.control is { IsAlive: true } passenger) passenger.isUp = i % 2 == 0;
            stop.GameObject.SetActive(false);
        }
        if (busStopList.Count > 0 && busStopList[0] is { IsAlive: true } first) first.Show();
    }

    /// <summary>Shows the next stop, if there is one.</summary>
    public void OpenNext()
    {
        if (index >= busStopList.Count - 1) return;
        index++;
        if (busStopList[index] is { IsAlive: true } stop) stop.Show();
    }

    /// <summary>True when every stop up to the first unset entry has been served.</summary>
    public bool IsFinished()
    {
        foreach (var stop in busStopList)
        {
            if (stop is not { IsAlive: true }) return true;
            if (stop.vailed) return false;
        }
        return true;
    }

    /// <summary>The position of <paramref name="stop"/> in the list, or -1.</summary>
    public int IndexOf(BusStop stop) => busStopList.IndexOf(stop);
}
