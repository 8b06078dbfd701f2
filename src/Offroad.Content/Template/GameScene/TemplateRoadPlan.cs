using System.Numerics;

namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The plan of a level's road: a serpentine of long legs up and down the land joined by wide
/// half-turns, with a gentle sway on each leg, as long as the level asks. The first leg climbs
/// toward +Z from the start; the legs stand side by side, centred on the land.
/// </summary>
public static class TemplateRoadPlan
{
    /// <summary>Radius of the half-turns, metres: wide enough for a loaded truck at a steady pace.</summary>
    public const float TurnRadius = 36f;

    /// <summary>The longest leg that fits between the land's edges.</summary>
    public const float LongestLeg = 340f;

    public const float StartZ = 70f;

    /// <summary>How far a leg sways to either side, metres.</summary>
    public const float Sway = 7f;

    /// <summary>Control points every few metres along a road of <paramref name="length"/> metres centred on <paramref name="centreX"/>.</summary>
    public static Vector2[] Plan(float length, float centreX, float swayPhase)
    {
        var turn = MathF.PI * TurnRadius;
        var legs = 1;
        while (legs * LongestLeg + (legs - 1) * turn < length) legs++;
        var leg = (length - (legs - 1) * turn) / legs;
        var spacing = 2f * TurnRadius;
        var firstX = centreX - (legs - 1) * spacing / 2f;

        var points = new List<Vector2>();
        for (var l = 0; l < legs; l++)
        {
            var x = firstX + l * spacing;
            var up = l % 2 == 0;
            var z0 = up ? StartZ : StartZ + leg;
            var dz = up ? 1f : -1f;
            // A whole number of sway waves per leg, so every leg meets its half-turns straight.
            var waves = MathF.Max(1f, MathF.Round(leg / 160f));
            const int steps = 24;
            for (var k = l == 0 ? 0 : 1; k <= steps; k++)
            {
                var t = k / (float)steps;
                var sway = Sway * MathF.Sin(2f * MathF.PI * waves * t + swayPhase) * MathF.Sin(MathF.PI * t);
                points.Add(new Vector2(x + sway, z0 + dz * leg * t));
            }
            if (l == legs - 1) break;
            // The half-turn to the next leg, round a centre between the two.
            var centre = new Vector2(x + TurnRadius, up ? StartZ + leg : StartZ);
            for (var k = 1; k < 12; k++)
            {
                var a = MathF.PI * k / 12f;
                points.Add(up
                    ? centre + new Vector2(-TurnRadius * MathF.Cos(a), TurnRadius * MathF.Sin(a))
                    : centre + new Vector2(-TurnRadius * MathF.Cos(a), -TurnRadius * MathF.Sin(a)));
            }
        }
        return [.. points];
    }
}
