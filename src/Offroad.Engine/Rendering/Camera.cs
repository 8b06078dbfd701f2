using System.Numerics;

namespace Offroad.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>The scene's gradient sky.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps what was drawn before (overlay cameras).</summary>
    DepthOnly,
}

/// <summary>
/// A perspective camera looking along its object's forward axis. The enabled one tagged "MainCamera"
/// is <see cref="Main"/>; every enabled camera draws, in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>The object name scenes give their main camera, by which scripts find it.</summary>
    public const string MainCameraName = "Main Camera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }

    /// <summary>The main camera of the host running on this thread, or null.</summary>
    public static Camera? Main => GameHost.CurrentOrNull?.Rendering.MainCamera;

    /// <summary>Width over height of the screen the camera draws to.</summary>
    public float Aspect => Host.Screen.Height > 0 ? Host.Screen.Width / (float)Host.Screen.Height : 16f / 9f;

    /// <summary>World to camera space (left-handed: the camera looks along +Z, +Y up).</summary>
    public Matrix4x4 ViewMatrix => CameraMath.View(Transform.Position, Transform.Rotation);

    /// <summary>Camera to clip space for this screen.</summary>
    public Matrix4x4 ProjectionMatrix => CameraMath.Perspective(FieldOfView, Aspect, NearClipPlane, FarClipPlane);

    public Frustum Frustum => new(ViewMatrix * ProjectionMatrix);

    /// <summary>Screen pixels (origin top-left, y down) and, in z, the distance in front of the camera; z is negative behind it.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) =>
        CameraMath.WorldToScreen(world, ViewMatrix * ProjectionMatrix, Host.Screen.Width, Host.Screen.Height);

    /// <summary>The ray from the camera through a screen pixel (origin top-left, y down).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(FieldOfView * 0.5f * Rotations.Deg2Rad);
        var x = (screen.X / Math.Max(1, Host.Screen.Width) * 2f - 1f) * tan * Aspect;
        var y = (1f - screen.Y / Math.Max(1, Host.Screen.Height) * 2f) * tan;
        var direction = Vector3.Normalize(Vector3.Transform(new Vector3(x, y, 1f), Transform.Rotation));
        return (Transform.Position, direction);
    }

    protected override void OnEnable() => Host.Rendering.Register(this);
    protected override void OnDisable() => Host.Rendering.Unregister(this);
}
