/*
 * Pins down the rules the checkpoint scene code relies on, as pure functions with no scene:
 * reading a number from a name, deciding whether that checkpoint is due, mapping a level to its
 * group, and choosing free mode's next checkpoint and vehicle. Random picks use fixed seeds, so
 * failures repeat.
 */
using Offroad.Game.Template.Checkpoints;

namespace Offroad.Game.Tests.Template.Checkpoints;

/// <summary>Checkpoint numbers and order, the path-group table and free mode's picks.</summary>
public sealed class CheckpointRuleTests
{
    /// <summary>
    /// Everything after the prefix must be digits, so a copy named "lightPoint3 (1)" gives 0. Zero
    /// means no number, and the due rule below rejects it.
    /// </summary>
    [Theory]
    [InlineData("lightPoint1", 1)]
    [InlineData("lightPoint12", 12)]
    [InlineData("lightPointX", 0)]
    [InlineData("lightPoint", 0)]
    [InlineData("light", 0)]
    [InlineData("lightPoint3 (1)", 0)]
    [InlineData(null, 0)]
    public void A_checkpoint_reads_its_number_from_its_name(string? name, int number) =>
        Assert.Equal(number, CheckpointOrder.NumberOf(name));

    /// <summary>
    /// The due number is one more than the count passed and may not exceed the total: after 1
    /// passed only 2 counts, and after 4 of 4 the number 5 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 4, true)]
    [InlineData(1, 2, 4, true)]
    [InlineData(1, 3, 4, false)]
    [InlineData(1, 1, 4, false)]
    [InlineData(0, 0, 4, false)]
    [InlineData(4, 5, 4, false)]
    public void Only_the_due_checkpoint_counts(int passed, int number, int count, bool due) =>
        Assert.Equal(due, CheckpointOrder.IsDue(passed, number, count));

    /// <summary>
    /// Level indices can share a group, as 3 and 8 do, and a level without checkpoints gives null,
    /// not group 0.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    [InlineData(8, 1)]
    [InlineData(6, 2)]
    [InlineData(16, 3)]
    [InlineData(13, 4)]
    [InlineData(37, 5)]
    [InlineData(21, 6)]
    [InlineData(41, 7)]
    [InlineData(49, 8)]
    [InlineData(57, 9)]
    [InlineData(0, null)]
    [InlineData(2, null)]
    [InlineData(29, null)]
    public void The_level_index_picks_its_checkpoint_group(int level, int? group) =>
        Assert.Equal(group, PathGroupTable.GroupFor(level));

    [Theory]
    [InlineData(8, 0)]
    [InlineData(8, 5)]
    [InlineData(8, 7)]
    [InlineData(2, 1)]
    public void The_next_free_mode_checkpoint_always_differs_and_covers_the_others(int count, int current)
    {
        var random = new Random(7);
        var seen = new HashSet<int>();
        // The current index stays the same for all 400 draws, so every other index should turn up:
        // seven of them for a count of 8, one for a count of 2.
        for (var i = 0; i < 400; i++)
        {
            var next = FreeModePicks.NextCheckpoint(count, current, random);
            Assert.NotNull(next);
            Assert.NotEqual(current, next);
            Assert.InRange(next!.Value, 0, count - 1);
            seen.Add(next.Value);
        }
        Assert.Equal(count - 1, seen.Count);
    }

    /// <summary>
    /// A lone checkpoint has no other to differ from, so it is picked again; with none there is
    /// nothing to pick.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, null)]
    public void With_too_few_checkpoints_the_pick_ends_at_once(int count, int current, int? next) =>
        Assert.Equal(next, FreeModePicks.NextCheckpoint(count, current, new Random(1)));

    /// <summary>
    /// Below 2 the pick is the next index; from 2 upwards it returns to 0, so starting at 4 gives
    /// 0, 1, 2, 0.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 0, 1, 2, 0 })]
    [InlineData(0, new[] { 1, 2, 0, 1 })]
    [InlineData(2, new[] { 0, 1, 2, 0 })]
    [InlineData(3, new[] { 0, 1, 2, 0 })]
    public void Free_mode_vehicles_cycle_the_first_three(int start, int[] sequence)
    {
        // Each pick becomes the current vehicle for the next one.
        var current = start;
        foreach (var expected in sequence)
        {
            current = FreeModePicks.NextVehicle(current);
            Assert.Equal(expected, current);
        }
    }
}
