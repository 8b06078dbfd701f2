namespace Offroad.Engine.Rendering;

public enum CameraClearFlags
{
    /// <summary>The scene's gradient sky.</summary>
    Skybox,
    SolidColor,
    /// <summary>Keeps what was drawn before (overlay cameras).</summary>
    DepthOnly,
}

/// <summary>A perspective camera; the one tagged "MainCamera" is <see cref="RenderSettings.MainCamera"/>.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;
    public CameraClearFlags ClearFlags { get; set; } = CameraClearFlags.Skybox;
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }
}
