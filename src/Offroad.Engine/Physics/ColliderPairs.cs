/*
 * Gives a pair of colliders one dictionary key whatever their order, finds the body a collider
 * moves with, and delivers callbacks to behaviours.
 */
using Jitter2.Dynamics;

namespace Offroad.Engine.Physics;

/// <summary>Helpers shared by the trigger and contact trackers.</summary>
internal static class ColliderPairs
{
    /// <summary>Order-free key of two colliders.</summary>
    public static long Key(Collider a, Collider b)
    {
        // The smaller id fills the upper 32 bits, so ids 7 and 3 give (3 << 32) | 7 either way
        // round. The uint cast keeps a negative id from spreading its sign over the upper half.
        var lo = Math.Min(a.Id, b.Id);
        var hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    public static bool Involves(long key, int id) => (int)(key >> 32) == id || (int)(key & 0xffffffff) == id;

    public static RigidBody? BodyOf(Collider c) => c.Owner?.JBody ?? c.OwnBody;

    /// <summary>Calls <paramref name="call"/> on every enabled behaviour of the collider's object and of its rigidbody's object.</summary>
    public static void Notify<TArg>(Collider self, TArg arg, Action<Behaviour, TArg> call, GameHost host)
    {
        NotifyObject(self.GameObject, arg, call, host);
        // A rigidbody on the collider's own object was served by the call above and must not be
        // told twice.
        if (self.Owner is { IsAlive: true } owner && owner.GameObject != self.GameObject)
            NotifyObject(owner.GameObject, arg, call, host);
    }

    private static void NotifyObject<TArg>(GameObject obj, TArg arg, Action<Behaviour, TArg> call, GameHost host)
    {
        if (!obj.IsAlive) return;
        var list = obj.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { IsActiveAndEnabled: true } b) continue;
            try
            {
                // A throwing callback is logged, and the remaining behaviours still get theirs.
                call(b, arg);
            }
            catch (Exception e)
            {
                host.Log.Error($"{b.GetType().Name} on '{obj.Name}' threw: {e}");
            }
        }
    }
}
