namespace Offroad.Engine;

/// <summary>
/// The behaviours that receive one kind of per-frame call. Safe to change while it is being
/// walked: removals leave a hole that is compacted afterwards, additions wait for the next walk.
/// </summary>
internal sealed class BehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private int _walkers;
    private bool _holes;

    public int Count => _items.Count;

    public void Add(Behaviour b) => _items.Add(b);

    public void Remove(Behaviour b)
    {
        var i = _items.IndexOf(b);
        if (i < 0) return;
        if (_walkers > 0)
        {
            _items[i] = null;
            _holes = true;
        }
        else
        {
            _items.RemoveAt(i);
        }
    }

    public void ForEach(Action<Behaviour> call, GameHost host)
    {
        _walkers++;
        try
        {
            var count = _items.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _items[i];
                if (b is null || !b.Started) continue;
                try
                {
                    call(b);
                }
                catch (Exception e)
                {
                    host.Log.Error($"{b.GetType().Name} on '{b.Name}' threw: {e}");
                }
            }
        }
        finally
        {
            _walkers--;
        }
        if (_walkers == 0 && _holes)
        {
            _items.RemoveAll(static b => b is null);
            _holes = false;
        }
    }
}
