using Offroad.Engine;
using Offroad.Engine.Scenes;

namespace Offroad.Engine.Tests.Core;

public sealed class LifecycleOrderTests
{
    private sealed class Recorder : Behaviour
    {
        public List<string> Log { get; set; } = [];
        protected override void Awake() => Log.Add($"awake {Name}");
        protected override void OnEnable() => Log.Add($"enable {Name}");
        protected override void Start() => Log.Add($"start {Name}");
        protected internal override void Update() => Log.Add($"update {Name}");
        protected override void OnDisable() => Log.Add($"disable {Name}");
        protected override void OnDestroy() => Log.Add($"destroy {Name}");
    }

    [Fact]
    public void EveryWhenCreatedCallComesBeforeAnyFirstFrameCall()
    {
        var log = new List<string>();
        var scenes = new SceneRegistry();
        scenes.Add("s", host =>
        {
            host.CreateObject("a").AddComponent(new Recorder { Log = log });
            var b = host.CreateObject("b");
            b.AddComponent(new Recorder { Log = log });
            var hidden = host.CreateObject("hidden", b.Transform);
            hidden.AddComponent(new Recorder { Log = log });
            hidden.SetActive(false);
        });
        using var host = new GameHost(new HostOptions { Scenes = scenes });
        host.Start("s");
        host.Frame(1 / 60.0);

        Assert.Equal(["awake a", "enable a", "awake b", "enable b", "start a", "start b", "update a", "update b"], log);

        log.Clear();
        host.Find("b")!.Transform.Find("hidden")!.GameObject.SetActive(true);
        Assert.Equal(["awake hidden", "enable hidden"], log);
    }
}
