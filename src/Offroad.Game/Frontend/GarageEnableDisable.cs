using Offroad.Engine;

namespace Offroad.Game.Frontend;

/// <summary>Shows the three-dimensional garage while this object is enabled.</summary>
public sealed class GarageEnableDisable : Behaviour
{
    public GameObject? garage3D;

    protected override void OnEnable() => garage3D?.SetActive(true);

    protected override void OnDisable()
    {
        if (EngineObject.IsLive(garage3D)) garage3D!.SetActive(false);
    }
}
