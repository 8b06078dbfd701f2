namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The level time limits in seconds, per level index, of the two tables the display holds: the bus
/// edition's and every other edition's. Level 1 gets 90 s in both. The others come from timed
/// drives by a steady player at the keyboard: 1.4 times the time taken plus 15 s, rounded up to
/// 5 s, so a newcomer has room. The truck table times a truck that keeps its cargo; the bus table
/// takes the slower of that truck and a bus that serves every stop, since any vehicle may drive
/// a level in the bus edition.
/// </summary>
internal static class TemplateTimeLimits
{
    public static readonly float[] Bus =
    [
        90, 75, 90, 75, 110, 115, 110, 120, 120, 130,
        155, 140, 170, 150, 175, 180, 170, 190, 180, 195,
        230, 195, 240, 210, 250, 250, 225, 260, 240, 270,
    ];

    public static readonly float[] Truck =
    [
        90, 75, 75, 75, 100, 105, 110, 115, 120, 125,
        135, 140, 145, 150, 160, 165, 170, 175, 180, 180,
        185, 195, 205, 210, 215, 225, 225, 230, 240, 240,
    ];
}
