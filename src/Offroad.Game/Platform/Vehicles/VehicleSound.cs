using System.Collections;
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Rendering;
using Offroad.Engine.Routines;

namespace Offroad.Game.Platform.Vehicles;

/// <summary>
/// The vehicle's sounds: the engine loop, pitched and loudened by the car component's engine speed,
/// impact sounds by approach speed, the crash clip, and one-shot sounds at a point. A new vehicle
/// keeps its engine silent for its first 2 s of scaled time: the loop is started muted, and only
/// after the wait does <see cref="playEngineSnd"/> let the engine processing take it over.
/// </summary>
public sealed class VehicleSound : Behaviour
{
    /// <summary>Scaled seconds a new vehicle's engine stays silent.</summary>
    public const float EngineStartDelay = 2f;

    public AudioClip? EngineSound;

    /// <summary>The game's crash clip, played at the main camera on a crash and on every damaging hit.</summary>
    public AudioClip? CrashSound;

    /// <summary>The knock of a hit; louder the faster the bodies met.</summary>
    public AudioClip? ImpactSound;

    /// <summary>The engine processing (pitch, volume, keeping the loop playing) runs only while this is set.</summary>
    public bool playEngineSnd;

    public float MinPitch = 0.55f;
    public float MaxPitch = 1.5f;
    public float IdleVolume = 0.35f;
    public float FullVolume = 0.85f;

    /// <summary>Approach speeds below this make no impact sound; at <see cref="ImpactFullSpeed"/> it plays at full volume.</summary>
    public float ImpactMinSpeed = 1.5f;
    public float ImpactFullSpeed = 10f;

    private VehicleCar? _car;

    /// <summary>The looping engine source on the vehicle.</summary>
    public AudioSource? EngineSource { get; private set; }

    /// <summary>Plays <paramref name="clip"/> once at a world position on a temporary source; no clip, no sound.</summary>
    public void PlayOneShot(AudioClip? clip, Vector3 position, float volume) => AudioSource.PlayClipAtPoint(Host, clip, position, volume);

    /// <summary>The crash clip at the main camera (or the vehicle, with no camera), full volume.</summary>
    public void PlayCrashSound() => PlayOneShot(CrashSound, Host.Rendering.MainCamera?.Transform.Position ?? Transform.Position, 1f);

    /// <summary>The impact sound for a hit at <paramref name="approachSpeed"/>; quiet hits make none.</summary>
    public void PlayImpact(float approachSpeed, Vector3 point)
    {
        var volume = ImpactVolume(approachSpeed);
        if (volume > 0f) PlayOneShot(ImpactSound, point, volume);
    }

    /// <summary>0 below the threshold, rising linearly to 1 at full speed.</summary>
    public float ImpactVolume(float approachSpeed)
    {
        if (!float.IsFinite(approachSpeed) || approachSpeed < ImpactMinSpeed) return 0f;
        var span = MathF.Max(0.01f, ImpactFullSpeed - ImpactMinSpeed);
        return Math.Clamp((approachSpeed - ImpactMinSpeed) / span, 0.1f, 1f);
    }

    protected override void Awake()
    {
        playEngineSnd = false;
        _car = GetComponent<VehicleCar>();
        EngineSource = GameObject.AddComponent(new AudioSource { Clip = EngineSound, Loop = true, PlayOnAwake = false, Volume = 0f });
        StartCoroutine(EngineStart());
    }

    /// <summary>Starts the loop silent, waits, then hands it to the engine processing from the next frame.</summary>
    private IEnumerator EngineStart()
    {
        var source = EngineSource!;
        if (!source.IsPlaying)
        {
            source.Volume = 0f;
            source.Pitch = 0f;
            source.Play();
        }
        yield return new WaitForSeconds(EngineStartDelay);
        playEngineSnd = true;
        source.Stop();
    }

    protected override void Update()
    {
        if (!playEngineSnd || EngineSource is not { IsAlive: true } source) return;
        var drive = _car?.Drive;
        var rpm = _car?.EngineRpm ?? 0f;
        var span = drive is null ? 1f : MathF.Max(1f, drive.MaxRpm - drive.IdleRpm);
        var load = drive is null ? 0f : Math.Clamp((rpm - drive.IdleRpm) / span, 0f, 1f);
        var throttle = _car?.MotorInput ?? 0f;
        source.Pitch = MinPitch + (MaxPitch - MinPitch) * load;
        source.Volume = IdleVolume + (FullVolume - IdleVolume) * MathF.Max(load * 0.6f, throttle);
        if (!source.IsPlaying) source.Play();
    }
}
