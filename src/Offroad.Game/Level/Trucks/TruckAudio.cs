using Offroad.Engine;
using Offroad.Engine.Audio;

namespace Offroad.Game.Level.Trucks;

/// <summary>
/// The truck's engine sound, pitched every frame from the gearbox while driving forward and from
/// the speed otherwise, and a flat source for the gear-shift sound. Silent in the garage.
/// </summary>
public sealed class TruckAudio : Behaviour
{
    public const float ForwardPitchFollow = 0.1f;

    public AudioClip? EngineSound;
    public AudioSource? gearSource;
    public AudioClip? gearShiftClip;
    public float gearVolume = 1f;
    public float pitchMultiplier = 1f;

    /// <summary>Engine pitch at speed 0 while not moving forward.</summary>
    public float PitchMin = 1f;

    /// <summary>Engine pitch at a reversing speed of 3 m/s; it grows on beyond it.</summary>
    public float PitchMax = 6f;

    private float pitch;
    private OffroadCarController? m_TruckController;

    /// <summary>In a scene of this name (or whose name contains "Garage") the truck stays silent.</summary>
    public string garageSceneName = "Garage";

    /// <summary>Where the engine loop plays: the audio manager's engine source unless something else is handed in.</summary>
    public IEngineSoundOutput? EngineOutput { get; set; }

    internal float Pitch => pitch;

    public void StopAudio() => Output().StopEngineSound();

    public void StartAudio() => Output().PlayEngineSound(EngineSound);

    /// <summary>Plays the gear-shift sound once, from its start.</summary>
    public void ChangeGear()
    {
        if (gearSource is not { IsAlive: true }) return;
        gearSource.Clip = gearShiftClip;
        gearSource.Play();
    }

    public static float ULerp(float from, float to, float value) => to * value + (1f - value) * from;

    protected override void Start()
    {
        m_TruckController = GetComponent<OffroadCarController>();
        gearSource = GameObject.AddComponent(new AudioSource { Loop = false, PlayOnAwake = false, Volume = gearVolume });
        if (m_TruckController is null)
        {
            Host.Log.Error($"TruckAudio on '{Name}' needs the truck's drive model on the same object");
            Enabled = false;
            return;
        }

        Output().PlayEngineSound(EngineSound);
        var scene = Host.Scenes.ActiveSceneName;
        if (scene.Contains("Garage", StringComparison.Ordinal) || scene == garageSceneName)
        {
            Output().StopEngineSound();
            Enabled = false;
        }
    }

    protected override void Update()
    {
        if (m_TruckController is null) return;
        pitch = m_TruckController.isMovingForward
            ? pitch + (m_TruckController.CalculatePitch() - pitch) * ForwardPitchFollow
            : ULerp(PitchMin, PitchMax, m_TruckController.GetVelocity());
        Output().Pitch = pitch * pitchMultiplier;
    }

    private IEngineSoundOutput Output() => EngineOutput ??= new AudioManagerEngineSound();
}
