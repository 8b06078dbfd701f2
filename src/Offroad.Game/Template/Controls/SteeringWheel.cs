using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Engine.UI;

namespace Offroad.Game.Template.Controls;

/// <summary>
/// The on-screen steering wheel: follows a finger around its centre, springs back when released,
/// and reports its turn from -1 to 1. On a keyboard A/D or Left/Right hold it turned. The centre is
/// taken from the picture each frame, so a resized window or fullscreen keeps it right. A hidden
/// wheel lets go, since the finger's lift would never reach it.
/// </summary>
public sealed class SteeringWheel : Behaviour
{
    /// <summary>The wheel picture.</summary>
    public Graphic? UI_Element;

    public float maximumSteeringAngle = 200f;
    public float wheelReleasedSpeed = 200f;

    private RectTransform? rectT;
    private readonly SteeringWheelModel _model = new();

    /// <summary>Current turn in degrees; positive is clockwise on screen, which steers right.</summary>
    public float WheelAngle => _model.WheelAngle;

    public float GetClampedValue()
    {
        _model.MaximumSteeringAngle = maximumSteeringAngle;
        return _model.ClampedValue;
    }

    protected override void Start()
    {
        rectT = UI_Element is { IsAlive: true } ? UI_Element.GetComponent<RectTransform>() : null;
        if (rectT is null)
        {
            Host.Log.Error($"SteeringWheel on '{Name}' has no wheel picture");
            Enabled = false;
            return;
        }
        InitEventsSystem();
        UpdateRect();
    }

    /// <summary>Connects the picture's pointer notices to the wheel.</summary>
    public void InitEventsSystem()
    {
        if (UI_Element is null) return;
        var relay = UI_Element.GetComponent<EventTrigger>() ?? UI_Element.GameObject.AddComponent<EventTrigger>();
        relay.triggers ??= [];
        relay.Add(EventTriggerType.PointerDown, PressEvent);
        relay.Add(EventTriggerType.Drag, DragEvent);
        relay.Add(EventTriggerType.PointerUp, ReleaseEvent);
    }

    /// <summary>The centre the finger turns around: the middle of the picture on screen.</summary>
    public void UpdateRect()
    {
        if (rectT is null) return;
        Span<Vector2> corners = stackalloc Vector2[4];
        rectT.GetScreenCorners(corners);
        _model.Center = (corners[0] + corners[2]) * 0.5f;
    }

    public void PressEvent(PointerEventData eventData)
    {
        UpdateRect();
        _model.Press(eventData.Position);
    }

    public void DragEvent(PointerEventData eventData) => _model.Drag(eventData.Position);

    public void ReleaseEvent(PointerEventData eventData) => _model.Release(eventData.Position);

    protected override void OnDisable() => _model.LetGo();

    protected override void Update()
    {
        UpdateRect();
        _model.MaximumSteeringAngle = maximumSteeringAngle;
        _model.WheelReleasedSpeed = wheelReleasedSpeed;
        _model.Tick(Host.Time.DeltaTime, KeySteer(Host.Input));
        if (rectT is not null) rectT.Transform.LocalEulerAngles = new Vector3(0f, 0f, _model.WheelAngle);
    }

    private static int KeySteer(InputState input)
    {
        var left = input.GetKey(Key.A) || input.GetKey(Key.Left);
        var right = input.GetKey(Key.D) || input.GetKey(Key.Right);
        return left == right ? 0 : right ? 1 : -1;
    }
}
