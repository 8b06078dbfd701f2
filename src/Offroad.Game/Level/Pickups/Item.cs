using Offroad.Engine;

namespace Offroad.Game.Level.Pickups;

/// <summary>Marks an object as something the finish line counts like the truck; carries data nothing reads.</summary>
public sealed class Item : Component
{
    public bool taken;
    public int score = 1;
}
