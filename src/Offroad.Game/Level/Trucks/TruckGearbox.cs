namespace Offroad.Game.Level.Trucks;

/// <summary>
/// A four-gear automatic whose only output is an engine rpm for the engine sound; it does not
/// change the torque. Each up and down threshold pair is 2 apart so a speed hovering at a
/// change point does not make the gear hunt.
/// </summary>
public sealed class TruckGearbox
{
    public const int TopGear = 4;

    /// <summary>Current gear, 1 to 4.</summary>
    public int Gear { get; private set; } = 1;

    /// <summary>Engine rpm from the gear and the speed figure of the last update.</summary>
    public float Rpm { get; private set; }

    /// <summary>Changes at most one gear, then sets the rpm; <paramref name="speedFigure"/> is the body speed times 7.</summary>
    public void Update(float speedFigure)
    {
        var s = speedFigure;
        var shiftedUp = true;
        if (Gear == 1 && s > 30f) Gear = 2;
        else if (Gear == 2 && s > 50f) Gear = 3;
        else if (Gear == 3 && s > 65f) Gear = 4;
        else shiftedUp = false;

        if (!shiftedUp)
        {
            if (Gear == 4 && s < 63f) Gear = 3;
            else if (Gear == 3 && s < 48f) Gear = 2;
            else if (Gear == 2 && s < 28f) Gear = 1;
        }

        Rpm = Gear switch
        {
            1 => 80f * s + 1250f,
            2 => 90f * (s - 30f) + 2000f,
            3 => 115f * (s - 50f) + 2000f,
            _ => 130f * (s - 65f) + 2000f,
        };
    }
}
