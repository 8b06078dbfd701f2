using Offroad.Engine.Rendering;
using static Raylib_cs.Raylib;

namespace Offroad.Engine.Raylib;

/// <summary>The host's drawing step in a window: opens the frame, draws the scene, then the UI over it.</summary>
internal sealed class FrameRenderer : IFrameRenderer, IDisposable
{
    private readonly GpuTextureCache _textures = new();
    private readonly SceneDrawer _scene;
    private readonly UiDrawer _ui;

    public FrameRenderer(GameHost host)
    {
        Fonts = new FontSet(host.Log);
        _scene = new SceneDrawer(_textures);
        if (!_scene.ShaderValid) host.Log.Error("The lit shader did not compile; meshes are drawn with raylib's default shader.");
        _ui = new UiDrawer(Fonts, _textures);
    }

    public FontSet Fonts { get; }

    /// <summary>True between the host's drawing step and the end of the frame.</summary>
    public bool FrameOpen { get; private set; }

    public int DrawCalls => _scene.DrawCalls;

    public void Render(GameHost host)
    {
        if (!FrameOpen) BeginDrawing();
        FrameOpen = true;
        _scene.Draw(host);
        host.Ui.BuildDrawList();
        _ui.Draw(host.Ui.DrawList);
    }

    /// <summary>Makes sure a frame is open even when the host drew nothing, so the window keeps responding.</summary>
    public void EnsureFrameOpen()
    {
        if (FrameOpen) return;
        BeginDrawing();
        ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        FrameOpen = true;
    }

    public void EndFrame()
    {
        EnsureFrameOpen();
        EndDrawing();
        FrameOpen = false;
    }

    public void Dispose()
    {
        _scene.Dispose();
        _textures.Dispose();
        Fonts.Dispose();
    }
}
