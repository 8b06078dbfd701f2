using Offroad.Engine;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The vehicle's settings. At its start it switches the vehicle's button-and-key input
/// (<c>CarExternalInput</c>, handed in as <see cref="ExternalInput"/>) on or off from
/// <see cref="externalInput"/>, so a template chooses which way it is driven; with no such input
/// on the vehicle it does nothing.
/// </summary>
public sealed class VehicleSettings : Behaviour
{
    /// <summary>Whether the vehicle's button-and-key input drives it.</summary>
    public bool externalInput;

    /// <summary>The vehicle's button-and-key input component; may be empty.</summary>
    public Behaviour? ExternalInput;

    protected override void Start()
    {
        if (ExternalInput is { IsAlive: true } input) input.Enabled = externalInput;
    }
}
