using System.Globalization;
using Offroad.Engine;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;

namespace Offroad.Game.Template.Checkpoints;

/// <summary>One checkpoint, named "lightPoint" and its number: tells its group's logic when the vehicle drives through.</summary>
public sealed class Checkpoint : Behaviour
{
    private CheckpointLogic? logic;
    private string prefix_obj = CheckpointOrder.Prefix;

    protected override void Start()
    {
        logic = Transform.Parent?.GetComponent<CheckpointLogic>();
        if (logic is null) Host.Log.Error($"checkpoint '{Name}' has no checkpoint logic on its parent");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(VehicleParts.PlayerTag) || logic is not { IsAlive: true } group) return;
        group.DoCheckpoint(GetIdx());
    }

    /// <summary>The checkpoint's number from its name; 0 when the name does not end in one.</summary>
    public int GetIdx()
    {
        var index = CheckpointOrder.NumberOf(Name, prefix_obj);
        Host.Log.Info("_idx_obj================" + index.ToString(CultureInfo.InvariantCulture));
        return index;
    }
}
