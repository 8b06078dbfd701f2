using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;

namespace Offroad.Content.Cameras;

/// <summary>The camera of a track scene: the main camera with its follow component, which the level controller aims at the truck.</summary>
public static class LevelCameras
{
    public const string MainCameraName = "Main Camera";

    /// <summary>
    /// Creates "Main Camera", tagged as the main camera, with a follow component that has no target
    /// yet; set <see cref="SmoothFollow.target"/> to the spawned truck.
    /// </summary>
    public static SmoothFollow CreateMainCamera(GameHost host, Transform? parent = null)
    {
        var camera = host.CreateObject(MainCameraName, parent).WithTag("MainCamera");
        camera.AddComponent(new Camera { FieldOfView = 58f, NearClipPlane = 0.3f, FarClipPlane = 900f });
        // Close and low enough to read the ground under the wheels, far enough to see the next hill.
        return camera.AddComponent(new SmoothFollow
        {
            distance = 8f,
            height = 3.2f,
            heightDamping = 2f,
            rotationDamping = 3f,
            offset = new Vector3(0f, 1.1f, 0.5f),
        });
    }
}
