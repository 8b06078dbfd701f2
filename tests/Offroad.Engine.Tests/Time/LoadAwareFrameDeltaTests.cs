namespace Offroad.Engine.Tests.Time;

public sealed class LoadAwareFrameDeltaTests
{
    private const double Nominal = 1 / 60.0;

    public static TheoryData<string, (double Measured, int Loads)[], double[]> Runs() => new()
    {
        // The first scene is loaded before the first frame; that frame and the next (its start-up calls) count as one frame each.
        { "start", [(0.0, 1), (0.35, 1), (0.09, 1), (0.017, 1)], [Nominal, Nominal, 0.09, 0.017] },
        // A load at the end of a frame: the frame after it, and the one after that, are ordinary.
        { "menu to level", [(0.016, 1), (0.017, 1), (0.4, 2), (0.2, 2), (0.02, 2)], [Nominal, Nominal, Nominal, Nominal, 0.02] },
        // A slow frame with no load behind it is real time the game must follow.
        { "hitch", [(0.016, 1), (0.016, 1), (0.016, 1), (0.25, 1), (0.016, 1)], [Nominal, Nominal, 0.016, 0.25, 0.016] },
        // Loads in quick succession keep the calm going from the last one.
        { "two loads", [(0.016, 1), (0.016, 1), (0.3, 2), (0.3, 3), (0.3, 3), (0.016, 3)], [Nominal, Nominal, Nominal, Nominal, Nominal, 0.016] },
        // A clock that did not move is given an ordinary frame rather than none.
        { "still clock", [(0.016, 1), (0.016, 1), (0.0, 1), (-0.001, 1)], [Nominal, Nominal, Nominal, Nominal] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void FramesThatCoverALoadCountAsOrdinaryFrames(string run, (double Measured, int Loads)[] frames, double[] handedOn)
    {
        var delta = new LoadAwareFrameDelta();
        var got = frames.Select(f => delta.Next(f.Measured, f.Loads, Nominal)).ToArray();
        Assert.True(handedOn.SequenceEqual(got), $"{run}: expected [{string.Join(", ", handedOn)}], got [{string.Join(", ", got)}]");
    }
}
