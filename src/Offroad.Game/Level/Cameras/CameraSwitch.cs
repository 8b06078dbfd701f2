/*
 * Start finds the main camera by name and stores it in slot 0; NextCamera then steps an index
 * through the list, switching the live entries off and the chosen one on.
 */
using Offroad.Engine;
using Offroad.Engine.Rendering;

namespace Offroad.Game.Level.Cameras;

/// <summary>Cycles a button through a list of camera objects; the first slot is always the main camera.</summary>
public sealed class CameraSwitch : Behaviour
{
    private GameObject? mainCamera;
    public GameObject?[] cameras = [null];
    private int currentCamera;

    internal int CurrentCamera => currentCamera;

    protected override void Start()
    {
        mainCamera = Host.Find(Camera.MainCameraName);
        // A missing or empty list gets one slot, so the write to slot 0 stays in range.
        if (cameras is null || cameras.Length == 0) cameras = [null];
        cameras[0] = mainCamera;
    }

    public void NextCamera()
    {
        if (cameras is null || cameras.Length == 0) return;
        currentCamera = currentCamera < cameras.Length - 1 ? currentCamera + 1 : 0;
        foreach (var camera in cameras)
            if (camera is { IsAlive: true }) camera.SetActive(false);
        if (cameras[currentCamera] is { IsAlive: true } selected) selected.SetActive(true);
    }
}
