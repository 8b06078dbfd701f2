using Offroad.Engine;
using Offroad.Game.Template.Controls;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The vehicle's settings. At its start it switches the vehicle's button-and-key input
/// (<see cref="CarExternalInput"/> on the same object, or the component handed in as
/// <see cref="ExternalInput"/>) on or off from <see cref="externalInput"/>, so a template chooses
/// which way it is driven; with no such input on the vehicle it does nothing.
/// </summary>
public sealed class VehicleSettings : Behaviour
{
    /// <summary>Whether the vehicle's button-and-key input drives it.</summary>
    public bool externalInput;

    /// <summary>The input to switch, when it is not the vehicle's own <see cref="CarExternalInput"/>; may be empty.</summary>
    public Behaviour? ExternalInput;

    protected override void Start()
    {
        var input = ExternalInput ?? GetComponent<CarExternalInput>();
        if (input is { IsAlive: true }) input.Enabled = externalInput;
    }
}
