/*
 * Steps PassengerWalk's turn and walk functions by hand with a fixed frame time, without a scene.
 * Each frame turns first and passes the new facing to the walk step, which returns the same
 * position until the facing is close enough to the goal.
 */
using System.Numerics;
using Offroad.Game.Template.BusStops;

namespace Offroad.Game.Tests.Template.BusStops;

/// <summary>The passenger's turn-then-walk step on a virtual clock.</summary>
public sealed class PassengerWalkTests
{
    private const float Dt = 1f / 60f;

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void A_passenger_turns_in_place_until_facing_the_goal_then_walks_at_three_metres_a_second(float fx, float fy, float fz)
    {
        var forward = new Vector3(fx, fy, fz);
        var position = Vector3.Zero;
        var goal = new Vector3(0f, 0f, 10f);
        var direction = Vector3.Normalize(goal - position);
        var turnedInPlace = 0;
        var walkingFrames = 0;
        // The comparison is exact, so the last step must land on the goal itself; 600 frames is a
        // limit of 10 s.
        for (var frame = 0; frame < 600 && position != goal; frame++)
        {
            forward = PassengerWalk.Turn(forward, direction, Dt);
            var next = PassengerWalk.Walk(position, forward, direction, goal, Dt);
            if (next == position) turnedInPlace++;
            else
            {
                Assert.True(Vector3.Dot(forward, direction) > PassengerWalk.WalkCone, "walks only inside the cone");
                Assert.True(Vector3.Distance(next, position) <= PassengerWalk.Speed * Dt + 1e-5f);
                walkingFrames++;
            }
            position = next;
        }
        Assert.Equal(goal, position);
        // The case that already faces the goal is left out, as it has nothing to turn.
        if (fz < 0f || fx > 0f) Assert.True(turnedInPlace > 3, $"turned in place for {turnedInPlace} frames");
        // Ten metres at 3 m/s is 3.33 s, or 200 frames of 0.05 m; the tolerance is three frames
        // either way.
        Assert.InRange(walkingFrames * Dt, 10f / 3f - 0.05f, 10f / 3f + 0.05f);
    }

    /// <summary>
    /// Either condition is enough: 0.04 m counts as arrived after one second, and at 1 m the walk
    /// ends at exactly 10 s but not at 9.9 s.
    /// </summary>
    [Theory]
    [InlineData(0.04f, 1f, true)]
    [InlineData(1f, 9.9f, false)]
    [InlineData(1f, 10f, true)]
    public void A_walk_is_given_up_at_its_goal_or_after_ten_seconds(float distance, float seconds, bool giveUp) =>
        Assert.Equal(giveUp, PassengerWalk.ShouldGiveUp(new Vector3(distance, 0f, 0f), Vector3.Zero, seconds));
}
