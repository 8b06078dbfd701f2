/*
 * Checks that chosen pairs of controls neither overlap nor leave the window at four window sizes.
 * `Pairs` combines scenes, controls and sizes into test rows; each row starts its scene, resizes
 * the screen and compares the two boxes that `Extent` measures in screen pixels. The measuring has
 * to wait until the scene has run on after the resize, since the layout depends on the window.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.UI;
using Offroad.Game.Template;
using Offroad.Game.Template.Controls;
using Offroad.Game.Template.Garage;
using Offroad.Game.Template.Hud;
using Offroad.Game.Template.Menu;
using Offroad.Game.Template.SelectLevel;

namespace Offroad.Game.Tests.Template;

/// <summary>
/// The bus-and-truck screens in windows from the smallest allowed to full HD: the controls at the
/// sides never slide over the ones in the middle, and everything stays inside the window.
/// </summary>
public sealed class WindowLayoutTests
{
    public static TheoryData<string, string, string, int, int> Pairs()
    {
        var pairs = new (string Scene, string A, string B)[]
        {
            (TemplateScenes.Menu, MenuNames.PlusButton, MenuNames.Title),
            (TemplateScenes.Menu, MenuNames.PointsPill, MenuNames.Title),
            (TemplateScenes.Garage, GarageNames.PointsPill, GarageNames.Heading),
            (TemplateScenes.Garage, GarageNames.WatchAd, GarageNames.Heading),
            (TemplateScenes.Garage, GarageNames.FreeMode, GarageNames.Play),
            (TemplateScenes.SelectLevel, SelectLevelNames.RightArrow, SelectLevelNames.LevelButton(5)),
            (TemplateScenes.SelectLevel, SelectLevelNames.RightArrow, SelectLevelNames.LevelButton(10)),
            (TemplateScenes.SelectLevel, SelectLevelNames.Back, SelectLevelNames.Heading),
            (TemplateScenes.GameScene, HudNames.Timer, HudNames.CameraButton),
            (TemplateScenes.GameScene, HudNames.Timer, HudNames.Clock),
            (TemplateScenes.GameScene, ControlNames.SteeringWheel, ControlNames.Brake),
            (TemplateScenes.GameScene, ControlNames.GearD, ControlNames.Gas),
        };
        var data = new TheoryData<string, string, string, int, int>();
        // Twelve pairs at four sizes make 48 rows, so a new pair adds four scene starts.
        foreach (var (w, h) in new[] { (800, 600), (1024, 768), (1280, 720), (1920, 1080) })
            foreach (var (scene, a, b) in pairs) data.Add(scene, a, b, w, h);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_controls_stay_apart_and_inside_the_window(string scene, string a, string b, int width, int height)
    {
        using var run = TemplateRun.Start(scene);
        var host = run.Host;
        host.Screen.Width = width;
        host.Screen.Height = height;
        // Gives the layout time to follow the new size; measured at once, the boxes could still
        // belong to the old window.
        run.Run(0.1);

        var first = Extent(host, a);
        var second = Extent(host, b);
        foreach (var (name, box) in new[] { (a, first), (b, second) })
            Assert.True(box.Min.X >= 0 && box.Min.Y >= 0 && box.Max.X <= width && box.Max.Y <= height, $"{name} at {box} leaves the {width}x{height} window");
        // Two boxes are apart as soon as one axis separates them. Shared edges count as apart: a
        // box ending at x 300 may touch one that starts there.
        var apart = first.Max.X <= second.Min.X || second.Max.X <= first.Min.X || first.Max.Y <= second.Min.Y || second.Max.Y <= first.Min.Y;
        Assert.True(apart, $"{a} at {first} overlaps {b} at {second} in a {width}x{height} window");
    }

    /// <summary>Where the object shows on screen: its rectangle, or for a line of text the width its letters take.</summary>
    private static (Vector2 Min, Vector2 Max) Extent(GameHost host, string name)
    {
        // A missing control throws here, so a renamed or hidden one cannot pass as not
        // overlapping.
        var obj = host.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        var rect = obj.GetComponent<RectTransform>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetScreenCorners(corners);
        // Taking the extremes of all four corners makes their order irrelevant and also covers a
        // rotated rectangle.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        // A width of zero or less would spoil the division below, so such text keeps its
        // rectangle.
        if (obj.GetComponent<Text>() is not { } text || rect.SizeDelta.X <= 0f) return (min, max);
        // Screen pixels per layout unit: a rectangle 200 units wide that covers 300 pixels gives
        // 1.5.
        var scale = (max.X - min.X) / rect.SizeDelta.X;
        var letters = host.Ui.TextMeasurer.Measure(text.Content, text.FontSize, text.Bold).X * scale;
        var middle = (min.X + max.X) / 2f;
        // The letters are taken as centred in the rectangle: 100 units at scale 1.5 around x 400
        // span 325 to 475. The height stays that of the rectangle.
        return (new Vector2(middle - letters / 2f, min.Y), new Vector2(middle + letters / 2f, max.Y));
    }
}
