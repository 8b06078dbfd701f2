using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Engine.Services;
using Offroad.Engine.UI;
using Offroad.Game.Level;
using Offroad.Game.Level.Cameras;
using Offroad.Game.Services;

namespace Offroad.Content.Level;

/// <summary>What every track scene shares: the "Canvas" with the level controller and its UI, and the camera rig.</summary>
public static class LevelSceneKit
{
    /// <summary>Adds the level controller, its head-up display, menus and cameras to a track scene being built.</summary>
    public static void Build(GameHost host, TrackLayout layout)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(layout);

        BuildMainCamera(host);
        var input = host.CreateObject("InputSystem").AddComponent(new InputSystem
        {
            controllType = host.Services.Platform == HostPlatform.Phone ? InputSystem.InputType.Mobile : InputSystem.InputType.Keyboard,
        });
        host.CreateObject(PelkoSdk.ObjectName).AddComponent<PelkoSdk>();

        var canvas = UiBuilder.Canvas(host, GameHandler.ObjectName);
        // Every control stays in the window however narrow or tall it is.
        canvas.ScaleMode = CanvasScaleMode.ShrinkToFit;
        var handler = canvas.GameObject.AddComponent(new GameHandler
        {
            spawnPoints = [.. layout.SpawnPoints],
            finishPoints = [.. layout.FinishPoints],
            finishLevels = [.. layout.FinishLevels],
        });

        LevelHud.Build(canvas, handler, input, host.Services.Platform);
        canvas.GameObject.AddComponent(new TutorialTip { handler = handler, levelRow = 0 });
        LevelScreens.BuildFade(canvas);
        LevelScreens.BuildCountdown(canvas);
        LevelScreens.BuildPauseMenu(canvas, handler);
        LevelScreens.BuildContinuePanel(canvas, handler);
        LevelScreens.BuildFinishMenu(canvas, handler);
    }

    private static void BuildMainCamera(GameHost host)
    {
        var obj = host.CreateObject(Camera.MainCameraName).WithTag(Camera.MainCameraTag);
        obj.AddComponent(new Camera { FieldOfView = 60f, NearClipPlane = 0.3f, FarClipPlane = 1500f });
        // Swings round quickly enough that the view shows where the truck points while it turns.
        obj.AddComponent(new SmoothFollow { distance = 9f, height = 3.6f, heightDamping = 3f, rotationDamping = 5f, offset = new System.Numerics.Vector3(0f, 1.2f, 0f) });
        obj.AddComponent(new ChaseCameraClearance());
    }
}
