using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Physics;
using Offroad.Game.Platform.Vehicles;
using Offroad.Game.Template.State;
using Offroad.Game.Tests.Trucks;

namespace Offroad.Game.Tests.Template.Vehicles;

/// <summary>The vehicle package's sound and visual-effects components on a template bus.</summary>
public sealed class VehicleSoundAndEffectsTests
{
    private static readonly Vector3 FlatStart = new(0.37f, 0.05f, -250.21f);

    [Theory]
    [InlineData(1f)]
    [InlineData(0.01f)]
    public void The_engine_is_silent_for_the_first_two_seconds_of_scaled_time(float timeScale)
    {
        // At a scale of 0.01 the same stretch of game time needs a hundred times as many frames,
        // which tells scaled time from real time.
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart, timeScale: timeScale);
        var sound = run.Root.GetComponent<VehicleSound>()!;
        var engine = sound.EngineSource!;
        Assert.False(sound.playEngineSnd);
        run.Controls(1f, 0f, 1, 0f);

        var loudBeforeStart = 0;
        var frames = 0;
        // Stops 0.02 s short of the delay, so the last frame checked still belongs to the silent
        // part.
        run.Run(VehicleSound.EngineStartDelay - 0.02f, everyFrame: () =>
        {
            frames++;
            // A source counts as heard only if it plays with both volume and pitch above zero;
            // playing at zero volume is still silence.
            if (engine.IsPlaying && engine.Volume > 0f && engine.Pitch > 0f) loudBeforeStart++;
        });
        Assert.Equal(0, loudBeforeStart);
        Assert.False(sound.playEngineSnd);
        if (timeScale < 1f) Assert.True(frames > 10000, $"only {frames} frames: the wait must be in scaled time");

        // Carries the clock from 0.02 s before the delay to 0.08 s after it.
        run.Run(0.1f);
        Assert.True(sound.playEngineSnd);
        Assert.True(engine.IsPlaying && engine.Volume > 0f && engine.Pitch > 0f, "the engine sounds once the start is over");
        Assert.Same(sound.EngineSound, engine.Clip);
    }

    [Fact]
    public void The_engine_pitch_and_volume_rise_with_the_engine_speed()
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart);
        var engine = run.Root.GetComponent<VehicleSound>()!.EngineSource!;
        // Two and a half seconds take the engine past its silent start, so the idle values come
        // from a sounding engine.
        run.Run(2.5f);
        var idle = (engine.Pitch, engine.Volume, run.Car.EngineRpm);
        run.Controls(1f, 0f, 1, 0f);
        run.Run(6f);
        Assert.True(engine.Pitch > idle.Pitch + 0.2f, $"pitch {idle.Pitch:F2} -> {engine.Pitch:F2}");
        Assert.True(engine.Volume > idle.Volume + 0.2f, $"volume {idle.Volume:F2} -> {engine.Volume:F2}");
        Assert.True(run.Car.EngineRpm > idle.EngineRpm + 500f);
    }

    [Fact]
    public void The_wheel_visuals_stand_still_while_a_vehicle_swap_runs()
    {
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart);
        var wheel = run.Car.Wheels[0];
        run.Controls(0.6f, 0f, 1, 0f, steer: 1f);
        run.Run(1f);
        AssertModelOnWheel(wheel);

        // The tyre rides on with the body, but neither spins nor steers nor follows the suspension.
        SaveController.SetChangeCarState();
        // Local values are compared because the body drives on, which changes the model's world
        // pose even when the visual is frozen.
        var frozen = (wheel.Model!.LocalPosition, wheel.Model.LocalRotation);
        // Steering to the other side makes sure the collider turns away from the frozen pose.
        run.Controls(0.6f, 0f, 1, 0f, steer: -1f);
        run.Run(1f);
        Assert.Equal(frozen, (wheel.Model.LocalPosition, wheel.Model.LocalRotation));
        wheel.Collider!.GetWorldPose(out _, out var turned);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. A dot product below 0.999 means the two differ by more than about 5 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(turned, wheel.Model.Rotation)) < 0.999f, "the wheel itself turned on");

        SaveController.SetChangeCarNormalState();
        run.Run(0.05f);
        // Once the normal state is back, the model has to catch up with the wheel and not stay at
        // the frozen pose.
        AssertModelOnWheel(wheel);
    }

    private static void AssertModelOnWheel(VehicleWheel wheel)
    {
        wheel.Collider!.GetWorldPose(out var position, out var rotation);
        Assert.True(Vector3.Distance(position, wheel.Model!.Position) < 1e-3f);
        // A dot product above 0.9999 allows less than about 1.6 degrees between model and
        // collider.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, wheel.Model.Rotation)) > 0.9999f);
    }

    /// <summary>Stands in for the crash rule: notes how many impacts the effects had handled when it was told.</summary>
    private sealed class CrashProbe : Behaviour, IObstacleCrashHandler
    {
        public List<int> ImpactsSeenAtCrash { get; } = [];

        /// <summary>
        /// The count is read during the call itself. A 0 therefore proves that the crash was
        /// reported before the effects had handled the impact.
        /// </summary>
        public void OnObstacleCrash(Collision collision) => ImpactsSeenAtCrash.Add(GetComponent<VehicleEffects>()!.ImpactCount);
    }

    [Theory]
    [InlineData(VehicleParts.RigidObjectTag, 1)]
    [InlineData("Untagged", 0)]
    public void The_obstacle_crash_runs_before_the_impact_effects_and_only_once(string tag, int crashes)
    {
        CrashProbe? probe = null;
        using var run = new VehicleRun(0, h => TestGround.Flat(h), FlatStart, extra: (h, root) =>
        {
            // The wall stands 12 m ahead of the start on the bus's own line, so driving straight
            // is enough to hit it.
            var wall = h.CreateObject("wall").WithTag(tag).WithPosition(FlatStart + new Vector3(0f, 1.5f, 12f));
            wall.AddComponent(new BoxCollider { Size = new Vector3(6f, 3f, 1f) });
            probe = root.AddComponent(new CrashProbe());
        });
        var effects = run.Root.GetComponent<VehicleEffects>()!;
        var crashClip = run.Root.GetComponent<VehicleSound>()!.CrashSound;

        // Into the wall, back off, and into it again; the crash sound is a one-shot that lasts under a second.
        var crashSounds = new List<int>();
        for (var hit = 0; hit < 2; hit++)
        {
            run.Controls(1f, 0f, 1, 0f);
            var before = effects.ImpactCount;
            // Ends on the frame in which the impact is counted, while a crash sound started by it
            // can still be found.
            run.Run(6f, () => effects.ImpactCount > before);
            Assert.True(effects.ImpactCount > before, $"hit {hit + 1} never came");
            crashSounds.Add(run.Host.Scenes.FindObjectsOfType<AudioSource>().Count(s => s.Clip == crashClip && s.GameObject.Name == AudioSource.OneShotObjectName));
            run.Controls(1f, 0f, -1, 0f);
            // Two seconds in reverse make room for the second hit and let the first one-shot end,
            // so it is not counted twice.
            run.Run(2f);
        }

        // Gives a single 0 for the tagged wall and an empty list for the untagged one, so a second
        // crash call would fail as well.
        Assert.Equal(Enumerable.Repeat(0, crashes), probe!.ImpactsSeenAtCrash);
        Assert.Equal(crashes == 1, effects.IsCollisionRigidObj);
        // With the tag the sounds must be 1 then 0, without it 0 both times.
        Assert.Equal([crashes, 0], crashSounds);
    }

    /// <summary>Stands in for the vehicle's button-and-key input.</summary>
    private sealed class InputStandIn : Behaviour
    {
        /// <summary>
        /// Rises only while the component is enabled, so it shows when the switch took effect and
        /// not just its final state.
        /// </summary>
        public int Frames;

        protected override void Update() => Frames++;
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void The_settings_switch_the_external_input_at_their_start(bool externalInput, bool startsEnabled)
    {
        InputStandIn? input = null;
        using var scene = TestScene.Start(h =>
        {
            var vehicle = h.CreateObject("vehicle");
            input = vehicle.AddComponent(new InputStandIn { Enabled = startsEnabled });
            vehicle.AddComponent(new VehicleSettings { externalInput = externalInput, ExternalInput = input });
        });
        scene.Frames(3);
        Assert.Equal(externalInput, input!.Enabled);
        // All three frames must count, or none: the settings have to act before the first update,
        // even when the input starts in the opposite state.
        Assert.Equal(externalInput ? 3 : 0, input.Frames);
    }

    [Fact]
    public void Settings_without_an_external_input_do_nothing()
    {
        // The flag asks for an external input but none is assigned, which must pass without a
        // warning.
        using var scene = TestScene.Start(h => h.CreateObject("vehicle").AddComponent(new VehicleSettings { externalInput = true }));
        scene.Frames(2);
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Warning);
    }
}
