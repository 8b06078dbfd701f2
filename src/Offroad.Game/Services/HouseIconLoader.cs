using Offroad.Engine;

namespace Offroad.Game.Services;

/// <summary>A promotion icon slot that scenes may still carry; it has no effect.</summary>
public sealed class HouseIconLoader : Behaviour
{
    public GameObject? icon;

    public void Click() { }
}
