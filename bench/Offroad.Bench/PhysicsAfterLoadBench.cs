using BenchmarkDotNet.Attributes;

namespace Offroad.Bench;

/// <summary>
/// Physics steps right after a level's world is built, where the broad phase still holds the pairs
/// of resting shapes made when the ground and the props were added. Goal: at most one and a half
/// times a settled step (<see cref="PhysicsBenchmarks.WorldStep"/>; the truck is still getting going
/// here), so the first seconds of a level run as smoothly as the rest.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 30, warmupCount: 3)]
public class PhysicsAfterLoadBench
{
    private const int Steps = 100;
    private PhysicsBenchWorld? _world;

    /// <summary>A fresh world, through the first three steps (the ground's shapes built and asleep).</summary>
    [IterationSetup]
    public void Build()
    {
        _world?.Dispose();
        _world = new PhysicsBenchWorld(settleSteps: 3);
    }

    [GlobalCleanup]
    public void Cleanup() => _world?.Dispose();

    [Benchmark(OperationsPerInvoke = Steps)]
    public void StepsRightAfterLoad()
    {
        for (var i = 0; i < Steps; i++) _world!.Step();
    }
}
