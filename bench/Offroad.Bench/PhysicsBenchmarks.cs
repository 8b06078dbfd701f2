using BenchmarkDotNet.Attributes;

namespace Offroad.Bench;

/// <summary>Cost of one fixed physics step of a level, and of the truck's wheel update alone.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private PhysicsBenchWorld _world = null!;

    [GlobalSetup]
    public void Setup() => _world = new PhysicsBenchWorld();

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark]
    public void WorldStep() => _world.Step();

    [Benchmark]
    public void WheelUpdate() => _world.WheelUpdate();
}
