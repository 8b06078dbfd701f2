using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Scenes;

namespace Offroad.Game.Platform;

/// <summary>A short message at the bottom of the window that goes away by itself after some real seconds.</summary>
public sealed class StandInToast : Behaviour
{
    public const string ObjectName = "StandInToast";

    public string Message { get; private set; } = "";

    /// <summary>Real seconds left on screen.</summary>
    public float Remaining { get; private set; }

    /// <summary>Shows a toast; a newer toast replaces one still on screen.</summary>
    public static StandInToast Show(GameHost host, string message, float seconds)
    {
        foreach (var old in host.Scenes.FindObjectsOfType<StandInToast>()) host.Destroy(old.GameObject);
        StandInToast? toast = null;
        host.Instantiate(new ObjectTemplate(ObjectName, h =>
        {
            var obj = h.CreateObject(ObjectName);
            toast = obj.AddComponent(new StandInToast { Message = message, Remaining = seconds });
            StandInOverlayView.BuildToast(toast);
            return obj;
        }), Vector3.Zero, Quaternion.Identity);
        host.DontDestroyOnLoad(toast!.GameObject);
        return toast;
    }

    protected override void Update()
    {
        Remaining -= Host.Time.UnscaledDeltaTime;
        if (Remaining <= 0f) Host.Destroy(GameObject);
    }
}
