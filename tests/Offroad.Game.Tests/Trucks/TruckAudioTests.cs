/*
 * Checks the truck's engine and gear-shift sound, and the component that paints the truck body.
 * The audio tests put a kinematic body, a controller and the audio component on one object, set
 * the body's velocity and read the resulting pitch after some frames. A recording fake stands in
 * for the engine output, except in the test that plays through a real audio manager. The paint
 * tests check how a material slot is chosen and that the colour is applied again on later frames.
 */
using System.Numerics;
using Offroad.Engine;
using Offroad.Engine.Audio;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Core;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class TruckAudioTests
{
    private sealed class FakeEngineSound : IEngineSoundOutput
    {
        public List<string> Calls { get; } = [];
        /// <summary>
        /// Counted apart from the value, so a test can tell that the pitch was never written, which
        /// the value alone would not show.
        /// </summary>
        public int PitchWrites { get; private set; }
        private float _pitch = 1f;

        public float Pitch
        {
            get => _pitch;
            set
            {
                _pitch = value;
                PitchWrites++;
            }
        }

        public void PlayEngineSound(AudioClip? clip) => Calls.Add($"play {clip}");
        public void StopEngineSound() => Calls.Add("stop");
    }

    private static readonly AudioClip Engine = new("engine", new float[100]);
    /// <summary>
    /// The clip has to outlast the three frames played in the gear test, which then expects a
    /// position above zero.
    /// </summary>
    private static readonly AudioClip Shift = new("shift", new float[44100]);

    private sealed record Truck(Rigidbody Body, TruckAudio Audio, FakeEngineSound Sound);

    /// <summary>
    /// The body and controller go on before the audio component, on the same object, and the speed
    /// behind the pitch comes from them. The fake given as EngineOutput means no audio manager is
    /// needed.
    /// </summary>
    private static Truck BuildTruck(GameHost host, float pitchMultiplier = 1f)
    {
        var obj = host.CreateObject("truck");
        var body = obj.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        obj.AddComponent(new OffroadCarController { MaxSpeed = 20f });
        var sound = new FakeEngineSound();
        var audio = obj.AddComponent(new TruckAudio
        {
            EngineSound = Engine,
            gearShiftClip = Shift,
            gearVolume = 0.7f,
            pitchMultiplier = pitchMultiplier,
            EngineOutput = sound,
        });
        return new Truck(body, audio, sound);
    }

    // velocity along the truck's forward axis (m/s) -> engine pitch, when not moving forward
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1.5f, 3.5f)]
    [InlineData(-6f, 11f)] // not clamped
    public void PitchFollowsSpeedWhenNotMovingForward(float forwardSpeed, float pitch)
    {
        Truck? truck = null;
        using var scene = TestScene.Start(h => truck = BuildTruck(h));
        truck!.Body.Velocity = new Vector3(0f, 0f, forwardSpeed);
        scene.Frames(2);
        // The pitch is 1 + 5 * (speed / 3), with the speed's sign dropped. At -1.5 m/s that is 1 +
        // 5 * 0.5 = 3.5, and at -6 m/s it is 1 + 5 * 2 = 11.
        Assert.Equal(pitch, truck.Sound.Pitch, 4);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    public void ForwardPitchClosesATenthOfTheGapPerFrame(float multiplier)
    {
        Truck? truck = null;
        using var scene = TestScene.Start(h => truck = BuildTruck(h, multiplier));
        // The controller's speed figure is 7 times the velocity in m/s, so 30 / 7 m/s reads as 30.
        truck!.Body.Velocity = new Vector3(0f, 0f, 30f / 7f); // speed figure 30: gear 1 at 3650 rpm
        const float target = 3650f / 3000f;
        for (var frame = 1; frame <= 40; frame++)
        {
            scene.Frames(1);
            // Closed form of a value that starts at 0 and closes a tenth of the remaining gap per
            // frame. With the target at about 1.217 it is 0.122 after one frame and 0.231 after
            // two.
            var expected = target * (1f - MathF.Pow(0.9f, frame));
            // The multiplier scales the smoothed value on its way out. If it were fed back into
            // the smoothing, the 0.5 case would drift from this curve.
            Assert.Equal(expected * multiplier, truck.Sound.Pitch, 3);
        }
    }

    [Fact]
    public void StartsTheEngineAndAddsAFlatGearSource()
    {
        Truck? truck = null;
        using var scene = TestScene.Start(h => truck = BuildTruck(h));
        scene.Frames(1);
        Assert.Equal(["play engine"], truck!.Sound.Calls);
        // BuildTruck assigns no gear source, so the audio component has to supply one, with
        // gearVolume as its volume.
        var gear = truck.Audio.gearSource!;
        Assert.False(gear.Loop);
        Assert.False(gear.IsPlaying);
        Assert.Equal(0.7f, gear.Volume);

        truck.Audio.ChangeGear();
        scene.Frames(3);
        Assert.True(gear.Time > 0f);
        // The version goes up by one per start, which proves a restart even though the clip stays
        // the same.
        var version = gear.PlayVersion;
        truck.Audio.ChangeGear();
        Assert.Equal(Shift, gear.Clip);
        Assert.Equal(0f, gear.Time); // restarted from its beginning
        Assert.Equal(version + 1, gear.PlayVersion);

        truck.Audio.StopAudio();
        truck.Audio.StartAudio();
        // No frame runs between stopping and starting, so both act at once. The exact list also
        // shows that gear changes leave the engine sound alone.
        Assert.Equal(["play engine", "stop", "play engine"], truck.Sound.Calls);
    }

    [Theory]
    [InlineData("Garage")]
    [InlineData("MyGarageScene")]
    [InlineData("showroom")] // equal to the configured garage name
    public void SilentInAGarage(string sceneName)
    {
        Truck? truck = null;
        using var scene = TestScene.Start(h =>
        {
            truck = BuildTruck(h);
            // Set while the scene is being built, so the name is in place before the first frame.
            truck.Audio.garageSceneName = "showroom";
        }, sceneName);
        scene.Frames(3);
        // The engine sound is started and then stopped, so silence here means a stop call and a
        // disabled component, not the absence of a play call.
        Assert.Equal(["play engine", "stop"], truck!.Sound.Calls);
        Assert.False(truck.Audio.Enabled);
        Assert.Equal(0, truck.Sound.PitchWrites);
    }

    [Theory]
    [InlineData(1f, 6f, 0f, 1f)]
    [InlineData(1f, 6f, 0.5f, 3.5f)]
    [InlineData(1f, 6f, 2f, 11f)]
    [InlineData(1f, 6f, -1f, -4f)]
    public void UnclampedLerp(float from, float to, float value, float result)
    {
        // The result is from + (to - from) * value with no limit on value: 2 gives 1 + 5 * 2 = 11
        // and -1 gives 1 - 5 = -4.
        Assert.Equal(result, TruckAudio.ULerp(from, to, value), 5);
    }

    [Fact]
    public void PlaysOnTheAudioManagersEngineSource()
    {
        AudioSource? engine = null;
        Rigidbody? body = null;
        TruckAudio? audio = null;
        using var scene = TestScene.Start(h =>
        {
            var manager = h.CreateObject("AudioManager");
            engine = manager.AddComponent(new AudioSource { Loop = true });
            manager.AddComponent(new AudioManager { engineSource = engine });
            var obj = h.CreateObject("truck");
            body = obj.AddComponent(new Rigidbody { IsKinematic = true });
            obj.AddComponent(new OffroadCarController { MaxSpeed = 20f });
            // With no EngineOutput set, the sound has to find its way to the audio manager's
            // source by itself.
            audio = obj.AddComponent(new TruckAudio { EngineSound = Engine, pitchMultiplier = 0.5f });
        });
        body!.Velocity = new Vector3(0f, 0f, -1.5f);
        scene.Frames(2);
        Assert.Same(Engine, engine!.Clip);
        Assert.True(engine.IsPlaying);
        // The same 3.5 as for the fake at -1.5 m/s, halved by the multiplier.
        Assert.Equal(3.5f * 0.5f, engine.Pitch, 4);

        audio!.StopAudio();
        Assert.False(engine.IsPlaying);
        audio.StartAudio();
        Assert.True(engine.IsPlaying);
    }

    [Fact]
    public void TruckColorPicksTheLastAgreeingSlot()
    {
        var main = new Material("TruckPaintBodyMain");
        Material?[] slots = [new("Glass"), new("TruckPaintBodyMain (Instance)"), new("TruckPaintBodyMain"), new("Tyres")];
        Assert.Equal(2, TruckColor.FindSlot(main, slots));
        // Without an agreeing slot the answer is 0, the same as for a match in the first slot.
        Assert.Equal(0, TruckColor.FindSlot(main, [new("Glass"), new("Tyres")]));

        // every material's text ends in its type, so slots named alike past the first 23 characters agree
        var longName = new Material("TruckBodyPaintMaterialA");
        // The wanted name is exactly 23 characters long and the slot's name differs in the 24th,
        // so the two agree.
        Assert.Equal(1, TruckColor.FindSlot(longName, [new("Glass"), new("TruckBodyPaintMaterialAB")]));
    }

    [Fact]
    public void TruckColorPaintsItsSlotOfSeveral()
    {
        MeshRenderer? renderer = null;
        using var scene = TestScene.Start(h =>
        {
            var body = h.CreateObject("body");
            // A per-object copy keeps the first 23 characters of a long enough name.
            var paint = new Material("TruckPaintBodyMainColour");
            // The clone is a separate object with a longer name, so the slot has to be found by
            // name and not by reference.
            renderer = body.AddComponent(new MeshRenderer { Materials = [new Material("Glass"), paint.Clone("TruckPaintBodyMainColour (Instance)"), new Material("Tyres")] });
            body.AddComponent(new TruckColor { car_color = Color.Red, car_main_color = paint });
        });
        scene.Frames(1);
        // The neighbours keep white, the colour they had before, so just the matched slot was
        // painted.
        Assert.Equal([Color.White, Color.Red, Color.White], renderer!.Materials.Select(m => m!.Color));
    }

    [Fact]
    public void TruckColorPaintsTheBodyEveryFrame()
    {
        MeshRenderer? renderer = null;
        using var scene = TestScene.Start(h =>
        {
            var body = h.CreateObject("body");
            var paint = new Material("paint");
            renderer = body.AddComponent(new MeshRenderer { Material = paint });
            body.AddComponent(new TruckColor { car_color = new Color(0.8f, 0.1f, 0.1f), car_main_color = paint });
        });
        scene.Frames(1);
        Assert.Equal(new Color(0.8f, 0.1f, 0.1f), renderer!.Material!.Color);
        // Overwriting the colour between frames shows that painting is repeated and not done once
        // at the start.
        renderer.Material.Color = Color.White;
        scene.Frames(1);
        Assert.Equal(new Color(0.8f, 0.1f, 0.1f), renderer.Material.Color);
    }
}
