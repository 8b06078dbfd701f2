using System.Diagnostics;
using System.Threading;

namespace Offroad.Bench;

/// <summary>
/// Per-step timings of the level world (BenchmarkDotNet only sees averages of many steps):
/// median, p99 and maximum of single steps, plus bytes allocated by steps and wheel updates.
/// Run with: dotnet run -c Release --project bench/Offroad.Bench -- physics-steps
/// </summary>
internal static class PhysicsStepTiming
{
    public static void Run(int steps = 3000, int warmup = 3000)
    {
        var built = Stopwatch.GetTimestamp();
        using var world = new PhysicsBenchWorld();
        Console.WriteLine($"world built and settled (100 steps) in {Stopwatch.GetElapsedTime(built).TotalMilliseconds:F0} ms");
        built = Stopwatch.GetTimestamp();
        using (new PhysicsBenchWorld()) Console.WriteLine($"  again, JIT warm: {Stopwatch.GetElapsedTime(built).TotalMilliseconds:F0} ms");
        // Let tiered compilation finish (its background thread is slow on a busy machine) before measuring.
        for (var i = 0; i < warmup; i++) world.Step();
        Thread.Sleep(1000);
        for (var i = 0; i < warmup / 3; i++) world.Step();

        var times = new double[steps];
        var jitter = new double[steps];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++)
        {
            var start = Stopwatch.GetTimestamp();
            world.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var t = world.Host.Physics.World.DebugTimings;
            for (var k = 0; k < t.Length; k++) jitter[i] += t[k];
        }
        var stepBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < steps; i++) world.WheelUpdate();
        var wheelBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;

        Array.Sort(times);
        Array.Sort(jitter);
        Console.WriteLine($"  of which Jitter's own step: median {jitter[steps / 2]:F4} ms, p99 {jitter[(int)(steps * 0.99)]:F4} ms");
        Console.WriteLine($"physics step over {steps} steps (after {warmup} warm-up):");
        Console.WriteLine($"  median {times[steps / 2]:F4} ms, p99 {times[(int)(steps * 0.99)]:F4} ms, max {times[^1]:F4} ms, mean {times.Average():F4} ms");
        Console.WriteLine($"  allocated: {stepBytes} bytes in {steps} steps, {wheelBytes} bytes in {steps} wheel updates");
        Console.WriteLine($"  trigger overlaps {world.Host.Physics.TriggerOverlapCount}, truck at {world.Truck.Transform.Position}, sleeping {world.Truck.IsSleeping}");
    }
}
