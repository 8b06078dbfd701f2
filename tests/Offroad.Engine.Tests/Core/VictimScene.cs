namespace Offroad.Engine.Tests.Core;

/// <summary>
/// A "killer" object beside a "victim" with a "child", each with a <see cref="Recorder"/> writing
/// into one log; the killer's update runs <c>killerUpdate</c>, which is where a test destroys things.
/// </summary>
internal static class VictimScene
{
    public static TestHost Start(List<string> log, Action<Recorder> killerUpdate) =>
        new(("s", host => Build(host, log, killerUpdate)));

    private static void Build(GameHost host, List<string> log, Action<Recorder> killerUpdate)
    {
        var killer = host.CreateObject("killer").AddComponent(new Recorder { Calls = log });
        var victim = host.CreateObject("victim");
        victim.AddComponent(new Recorder { Calls = log });
        host.CreateObject("child", victim.Transform).AddComponent(new Recorder { Calls = log });
        killer.OnUpdate = killerUpdate;
    }
}
