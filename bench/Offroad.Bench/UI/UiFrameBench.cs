using System.Numerics;
using BenchmarkDotNet.Attributes;
using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Engine.UI;

namespace Offroad.Bench.UI;

/// <summary>
/// One frame of UI work for a busy HUD and menu (about 40 widgets): pointer routing with the mouse
/// moving and a label changing, then layout into the draw list. Goal: well under 0.2 ms and no allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBench
{
    private GameHost _host = null!;
    private Text _speed = null!;
    private readonly string[] _speeds = Enumerable.Range(0, 120).Select(i => $"{i} km/h").ToArray();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry();
        scenes.Add("ui", host =>
        {
            var canvas = UiBuilder.Canvas(host);
            for (var i = 0; i < 10; i++)
            {
                var panel = UiBuilder.Panel(canvas, $"Panel{i}", UiColors.PanelDark, 12).At(UiAnchor.TopLeft, 20 + i * 120, 20, 110, 300);
                UiBuilder.Text(panel, "Label", $"Row {i}", 24, Color.White).TopBand(40, 6);
                UiBuilder.Button(panel, "Go", "GO").At(UiAnchor.Bottom, 0, -10, 90, 50);
                UiBuilder.Toggle(panel, "On", i % 2 == 0).At(UiAnchor.Center, 0, 0, 60, 60);
            }
            UiBuilder.Slider(canvas, "Volume", 0, 1, 0.5f).At(UiAnchor.Bottom, 0, -40, 400, 40);
            UiBuilder.Text(canvas, "Speed", "0 km/h", 44, bold: true).At(UiAnchor.TopRight, -20, 20, 260, 60);
        });
        _host = new GameHost(new HostOptions { Scenes = scenes });
        _host.Start("ui");
        _host.Frame(1 / 60.0);
        _speed = _host.Find("Speed")!.GetComponent<Text>()!;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int RouteAndLayOut()
    {
        _frame++;
        _host.Input.SetMousePosition(new Vector2(_frame % 1280, 200));
        // A label that changes every frame, as the speed readout does.
        _speed.Content = _speeds[_frame % _speeds.Length];
        _host.Frame(1 / 60.0);
        _host.Ui.BuildDrawList();
        return _host.Ui.DrawList.Commands.Count;
    }
}
