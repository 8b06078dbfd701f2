/*
 * Runs the single-step timings for physics-steps, otherwise BenchmarkDotNet's switcher.
 */
using BenchmarkDotNet.Running;
using Offroad.Bench;

if (args is ["physics-steps", ..])
{
    PhysicsStepTiming.Run();
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
