namespace Offroad.Content.Template.GameScene;

/// <summary>
/// The level time limits in seconds, per level index, of the two tables the display holds: the bus
/// edition's and every other edition's. Level 1 gets 90 s in both. The other levels are plain roads
/// of the same length for now and get a generous limit.
/// </summary>
internal static class TemplateTimeLimits
{
    public static readonly float[] Bus = [.. Enumerable.Range(0, TemplateLevels.Count).Select(Limit)];
    public static readonly float[] Truck = [.. Enumerable.Range(0, TemplateLevels.Count).Select(Limit)];

    private static float Limit(int index) => index == 0 ? 90f : 120f;
}
