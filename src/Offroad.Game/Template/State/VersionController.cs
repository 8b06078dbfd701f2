using Offroad.Engine;
using Offroad.Engine.Scenes;
using Offroad.Engine.UI;

namespace Offroad.Game.Template.State;

/// <summary>
/// The edition holder: the vehicle sets and pictures of this build, kept for the whole run. Every
/// template scene brings a copy so that any of them can be started first; a later copy removes
/// itself inside its creation call, before any of its siblings runs.
/// </summary>
public sealed class VersionController : Behaviour
{
    public const string ObjectName = "VersionController";

    public VersionType version = VersionType.BusEdition;

    /// <summary>The garage's display set: child i is vehicle i.</summary>
    public ObjectTemplate? ShowCars;

    /// <summary>The drivable vehicles; entry i is vehicle i.</summary>
    public ObjectTemplate[] RunningCars = [];

    public Sprite? TitleImage;
    public Sprite? Garage_Left;
    public Sprite? Garage_Right;

    public static VersionController? instance;

    protected override void Awake()
    {
        if (EngineObject.IsLive(instance) && !ReferenceEquals(instance, this))
        {
            Host.DestroyImmediate(GameObject);
            return;
        }
        instance = this;
        Host.DontDestroyOnLoad(GameObject);
    }

    public bool IsVersion(VersionType t) => version == t;

    public static void LoadVersionScene() => GameHost.Current.LoadScene(TemplateScenes.GameScene);

    internal static void ResetForTests() => instance = null;
}
