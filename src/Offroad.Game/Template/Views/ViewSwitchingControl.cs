using Offroad.Engine;

namespace Offroad.Game.Template.Views;

/// <summary>Switches a vehicle between its outside view (outside model and chase camera) and its cockpit view.</summary>
public sealed class ViewSwitchingControl : Behaviour
{
    public bool IsFirstPerson;
    public GameObject? VehicleInnerObj;
    public GameObject? VehicleOuterObj;
    public GameObject? InnerCamera;
    public GameObject? OuterCamera;

    /// <summary>The cockpit's steering-wheel model, turned by the display to follow the on-screen wheel.</summary>
    public Transform? SteeringWheel;

    public void SetViewPoint(bool isFirstPerson)
    {
        IsFirstPerson = isFirstPerson;
        Show(VehicleInnerObj, isFirstPerson);
        Show(InnerCamera, isFirstPerson);
        Show(VehicleOuterObj, !isFirstPerson);
        Show(OuterCamera, !isFirstPerson);
    }

    private static void Show(GameObject? obj, bool shown)
    {
        if (EngineObject.IsLive(obj)) obj!.SetActive(shown);
    }
}
