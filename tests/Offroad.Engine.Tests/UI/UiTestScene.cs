using System.Numerics;
using Offroad.Engine.Scenes;
using Offroad.Engine.UI;

namespace Offroad.Engine.Tests.UI;

/// <summary>A host with one scene built by the test, and a mouse the test moves and clicks.</summary>
internal sealed class UiTestScene : IDisposable
{
    public UiTestScene(Action<GameHost> build, int width = 1280, int height = 720)
    {
        var scenes = new SceneRegistry();
        scenes.Add("ui", build);
        Host = new GameHost(new HostOptions { Scenes = scenes });
        Host.Screen.Width = width;
        Host.Screen.Height = height;
        // The mouse starts off screen so it hovers nothing until a test moves it.
        Host.Input.SetMousePosition(new Vector2(-100, -100));
        Host.Start("ui");
        Frame();
    }

    public GameHost Host { get; }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Host.Frame(1 / 60.0);
    }

    public void MoveTo(Vector2 p)
    {
        Host.Input.SetMousePosition(p);
        Frame();
    }

    public void Press(Vector2 p)
    {
        Host.Input.SetMousePosition(p);
        Host.Input.SetMouseButton(0, true);
        Frame();
    }

    public void Release()
    {
        Host.Input.SetMouseButton(0, false);
        Frame();
    }

    public void Click(Vector2 p)
    {
        Press(p);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/>, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release();
    }

    public Vector2 CenterOf(string path)
    {
        var obj = Host.Find(path) ?? throw new InvalidOperationException($"no object {path}");
        return obj.GetComponent<RectTransform>()!.ScreenRect.Center;
    }

    public void Dispose() => Host.Dispose();
}
