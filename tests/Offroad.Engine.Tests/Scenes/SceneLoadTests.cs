/*
 * Checks scene loading, objects that survive it, and templates created at run time. LoadScene only
 * requests the change, so a test must run a frame before looking at the result. Recorder
 * behaviours write their callbacks to a shared list as text such as "destroy level", which lets
 * tests check order as well as presence.
 */
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Tests.Core;

namespace Offroad.Engine.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void ALoadReplacesTheSceneAtTheEndOfTheFrameAndKeepsSurvivorsWithTheirChildren()
    {
        var log = new List<string>();
        using var t = new TestHost(
            ("first", host =>
            {
                host.CreateObject("level").AddComponent(new Recorder { Calls = log });
                var keeper = host.CreateObject("keeper");
                keeper.AddComponent(new Recorder { Calls = log });
                // This child is not marked as a survivor itself; it must be kept through its
                // parent.
                host.CreateObject("kept child", keeper.Transform).AddComponent(new Recorder { Calls = log });
                host.DontDestroyOnLoad(keeper);
            }
        ),
            ("second", host => host.CreateObject("menu").AddComponent(new Recorder { Calls = log })));
        t.Run(1);
        // Drops the entries of the first frame, so the checks below see only what the load and its
        // frame produced.
        log.Clear();

        t.Host.LoadScene("second");
        Assert.NotNull(t.Host.Find("level")); // still there until the frame ends
        t.Run(1);

        Assert.Equal("second", t.Host.Scenes.ActiveSceneName);
        Assert.Null(t.Host.Find("level"));
        Assert.NotNull(t.Host.Find("keeper"));
        Assert.NotNull(t.Host.Find("kept child"));
        Assert.NotNull(t.Host.Find("menu"));
        Assert.Contains("destroy level", log);
        // Together with the next check, this shows the survivors were really left alone, not
        // destroyed and built again under the same names.
        Assert.DoesNotContain(log, c => c.Contains("kept", StringComparison.Ordinal) && c.StartsWith("destroy", StringComparison.Ordinal));
        Assert.DoesNotContain(log, c => c.StartsWith("destroy keeper", StringComparison.Ordinal));
        // The frame's own calls came before the teardown; the new scene is created after it.
        Assert.True(log.IndexOf("update level") < log.IndexOf("destroy level"));
        Assert.True(log.IndexOf("destroy level") < log.IndexOf("awake menu"));
        Assert.True(t.Log.Contains(LogLevel.Trace, "scene second"));
    }

    [Fact]
    public void AnUnknownSceneIsAnErrorAndTheCurrentSceneStays()
    {
        using var t = new TestHost(("first", host => host.CreateObject("level")));
        // An unknown name does not throw here; the failure shows up in the log and the active
        // scene stays as it was.
        t.Host.LoadScene("nowhere");
        t.Run(2);
        Assert.Equal("first", t.Host.Scenes.ActiveSceneName);
        Assert.NotNull(t.Host.Find("level"));
        Assert.True(t.Log.Contains(LogLevel.Error, "'nowhere'"));
    }

    [Fact]
    public void KeepingAChildKeepsItsRoot()
    {
        using var t = new TestHost(("first", host =>
        {
            var root = host.CreateObject("root");
            // The call names the child, but survival applies to whole trees, so the root stays too
            // and a warning is logged.
            host.DontDestroyOnLoad(host.CreateObject("child", root.Transform));
        }
        ), ("second", _ => { }
        ));
        t.Host.LoadScene("second");
        t.Run(1);
        // Finding it by path shows that the child is still attached to its root.
        Assert.NotNull(t.Host.Find("root/child"));
        Assert.True(t.Log.Contains(LogLevel.Warning, "child"));
    }

    [Fact]
    public void TemplatesGetTheirCallbacksLikeSceneObjects()
    {
        var log = new List<string>();
        using var t = new TestHost(("s", _ => { }));
        // The builder returns the top object of what it made, here the car and not the wheel.
        var template = new Offroad.Engine.Scenes.ObjectTemplate("cars/car0", host =>
        {
            var car = host.CreateObject("car");
            car.AddComponent(new Recorder { Calls = log });
            host.CreateObject("wheel", car.Transform).AddComponent(new Recorder { Calls = log });
            return car;
        });
        var made = t.Host.Instantiate(template, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity);
        // No frame has run yet, so Awake and OnEnable happen inside Instantiate, parent before
        // child. Start waits for the next frame.
        Assert.Equal(["awake car", "enable car", "awake wheel", "enable wheel"], log);
        // The builder set no position, so this one comes from the Instantiate call.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), made.Transform.Position);
        t.Run(1);
        Assert.Contains("start wheel", log);
    }
}
