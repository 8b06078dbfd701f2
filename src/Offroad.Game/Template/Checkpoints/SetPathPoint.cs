using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Template.State;

namespace Offroad.Game.Template.Checkpoints;

/// <summary>
/// Decides which checkpoint group of a level is shown: the group the level's index names, or in free
/// mode the free-mode group (with its finish hidden, since free mode has no finish). It also holds
/// the marker whose material marks the current checkpoint.
/// </summary>
public sealed class SetPathPoint : Behaviour
{
    public const string FinishPlatformName = "FinishPlatform";

    /// <summary>The marker whose renderer's material marks the current checkpoint; hidden before the first frame.</summary>
    public GameObject? curPoint;

    /// <summary>The level's checkpoint groups; entry 9 is the free-mode group.</summary>
    public GameObject?[] curPathPoint = [];

    public static SetPathPoint? instance;

    /// <summary>The material of the marker, or null when the scene gives none.</summary>
    public Material? CurrentMaterial => curPoint is { IsAlive: true } marker ? marker.GetComponentInChildren<MeshRenderer>(true)?.Material : null;

    protected override void Awake()
    {
        instance = this;
        if (PathGroupTable.GroupFor(SaveController.GetSelectedLevel()) is { } group) SetCurPointPath(group);
        if (!SaveController.IsFreeMode()) return;
        SetCurPointPath(PathGroupTable.FreeModeGroup);
        if (GroupAt(PathGroupTable.FreeModeGroup)?.Transform.Find(FinishPlatformName) is { } finish) finish.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        if (curPoint is { IsAlive: true } marker) marker.SetActive(false);
    }

    /// <summary>Hides every group, then shows group <paramref name="_idx"/>; a group the level does not have changes nothing.</summary>
    public void SetCurPointPath(int _idx)
    {
        if (GroupAt(_idx) is not { } shown)
        {
            Host.Log.Warning($"SetPathPoint on '{Name}' has no checkpoint group {_idx}");
            return;
        }
        foreach (var group in curPathPoint)
            if (group is { IsAlive: true }) group.SetActive(false);
        shown.SetActive(true);
    }

    private GameObject? GroupAt(int index) =>
        index >= 0 && index < curPathPoint.Length && curPathPoint[index] is { IsAlive: true } group ? group : null;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetForTests() => instance = null;
}
