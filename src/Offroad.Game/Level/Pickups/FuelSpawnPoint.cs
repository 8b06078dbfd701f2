using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Scenes;

namespace Offroad.Game.Level.Pickups;

/// <summary>A marker on the track that puts one fuel can at its place, unturned, when the scene starts.</summary>
public sealed class FuelSpawnPoint : Behaviour
{
    public ObjectTemplate? fuelTemplate;

    protected override void Start() => instantiate();

    public void instantiate()
    {
        if (fuelTemplate is null)
        {
            Host.Log.Error($"Fuel marker '{Name}' has no fuel can to create");
            Enabled = false;
            return;
        }
        Host.Instantiate(fuelTemplate, Transform.Position, Quaternion.Identity);
    }
}
