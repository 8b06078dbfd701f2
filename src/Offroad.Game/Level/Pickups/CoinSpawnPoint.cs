using Offroad.Engine;
using Offroad.Engine.Scenes;

namespace Offroad.Game.Level.Pickups;

/// <summary>A marker on the track that puts one coin group at its place when the scene starts.</summary>
public sealed class CoinSpawnPoint : Behaviour
{
    public ObjectTemplate? groupTemplate;

    /// <summary>Turn of the group about the world vertical axis, degrees.</summary>
    public float rotation;

    protected override void Start() => instantiate();

    public void instantiate()
    {
        if (groupTemplate is null)
        {
            Host.Log.Error($"Coin marker '{Name}' has no coin group to create");
            Enabled = false;
            return;
        }
        Host.Instantiate(groupTemplate, Transform.Position, Rotations.Euler(0f, rotation, 0f));
    }
}
