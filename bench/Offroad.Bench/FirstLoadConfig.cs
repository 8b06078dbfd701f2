using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;

namespace Offroad.Bench;

/// <summary>
/// One measured call per fresh process, five processes: what a player waits for on the first load.
/// The processes run with the game's own tiering settings (those of Offroad.App's project), which
/// decide how soon the load's loops get optimised code.
/// </summary>
internal sealed class FirstLoadConfig : ManualConfig
{
    public FirstLoadConfig() => AddJob(Job.Default
        .WithStrategy(RunStrategy.ColdStart)
        .WithLaunchCount(5)
        .WithWarmupCount(0)
        .WithIterationCount(1)
        .WithEnvironmentVariables(
            new EnvironmentVariable("DOTNET_TieredPGO", "0"),
            new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
}
