/*
 * Checks the five trucks in three ways: as built objects, as rows of a data table and as engine
 * sounds. The template test loads "cars/car0" to "cars/car4" into a test scene, runs two frames
 * and compares the resulting components with the matching row of TruckTable.Trucks. The other two
 * tests need no scene and read that table directly, so its order, from weakest truck to strongest,
 * matters throughout.
 */
using System.Numerics;
using Offroad.Content;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Diagnostics;
using Offroad.Engine.Physics;
using Offroad.Engine.Rendering;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

public sealed class TruckTemplateTests
{
    public static TheoryData<int> CarNumbers => [0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(CarNumbers))]
    public void TemplateBuildsACompleteTruck(int car)
    {
        GameObject? truck = null;
        // The callback fills the outer truck variable while the scene starts, which is why the
        // checks further down may read it after the frames have run.
        using var scene = TestScene.Start(h =>
        {
            TestScene.AddAudioManager(h);
            var template = h.Templates.Load("cars/car" + car);
            Assert.NotNull(template);
            truck = h.Instantiate(template, new Vector3(3f, 1f, 4f), Rotations.Euler(0f, 30f, 0f));
        }, configure: GameContent.Register);
        scene.Frames(2);

        // Warnings fail the test too, not just errors.
        Assert.DoesNotContain(scene.Log.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal("Player", truck!.Tag);
        var controller = truck.GetComponent<OffroadCarController>()!;
        Assert.True(controller.Enabled);
        Assert.Equal(4, controller.Wheels.Length);
        // The order of the array is part of the check: the two steering wheels come first.
        Assert.Equal([true, true, false, false], controller.Wheels.Select(w => w.Steering));
        // Looking upwards from each collider must reach the body on the truck itself, so no wheel
        // hangs on a rigidbody of its own.
        Assert.All(controller.Wheels, w => Assert.Same(truck, w.wheelCollider!.GetComponentInParent<Rigidbody>()!.GameObject));
        Assert.NotNull(controller.CenterOfMass);

        var data = TruckTable.Trucks[car];
        Assert.Equal((data.MotorPower, data.MaxSpeed, data.SteeringAngle, data.BrakingTorque),
            (controller.MotorPower, controller.MaxSpeed, controller.SteeringAngle, controller.BrakingTorque));

        var audio = truck.GetComponent<TruckAudio>()!;
        Assert.NotNull(audio.EngineSound);
        Assert.NotNull(audio.gearShiftClip);
        var rig = truck.GetComponent<SuspensionOffroadCar>()!;
        // Same compares identity: the suspension rig must hold the very collider the controller
        // holds, not an equal copy.
        Assert.Same(controller.Wheels[0].wheelCollider, rig.Wheels[0].wheelCollider);
        Assert.All(rig.Wheels, w => Assert.NotNull(w.Knuckle));

        // Few draw calls: painted body, trim, lamps, four tyres and two knuckles, and the shadow under it.
        var renderers = truck.GetComponentsInChildren<MeshRenderer>();
        // The parts add up to the upper limit: 1 + 1 + 1 + 4 + 2 + 1 = 10.
        Assert.InRange(renderers.Length, 1, 10);
        Assert.Single(renderers, r => r.Material!.Transparent);
        Assert.InRange(renderers.Sum(r => r.Mesh!.TriangleCount), 200, 6000);
    }

    [Fact]
    public void TrucksGetStrongerAndFasterWithTheCarNumber()
    {
        var trucks = TruckTable.Trucks;
        Assert.Equal(5, trucks.Count);
        Assert.Equal((0, 1), (trucks[0].Price, trucks[0].CoinIncome));
        for (var i = 1; i < trucks.Count; i++)
        {
            // Compares power per unit of mass, so a heavier truck must gain power faster than it
            // gains weight.
            Assert.True(trucks[i].MotorPower / trucks[i].Mass > trucks[i - 1].MotorPower / trucks[i - 1].Mass, $"car {i} pulls harder");
            Assert.True(trucks[i].MaxSpeed > trucks[i - 1].MaxSpeed, $"car {i} is faster");
            Assert.True(trucks[i].Price > trucks[i - 1].Price);
            Assert.True(trucks[i].CoinIncome > trucks[i - 1].CoinIncome);
        }
        // Distinct drops repeats, so the counts match only if no two trucks share a model.
        Assert.Equal(trucks.Count, trucks.Select(t => t.Model).Distinct().Count());
        Assert.Equal(trucks.Count, trucks.Select(t => t.Shape).Distinct().Count());
    }

    [Fact]
    public void EngineLoopJoinsWithoutAClick()
    {
        foreach (var data in TruckTable.Trucks)
        {
            var clip = TruckSounds.EngineLoop("engine", data.EngineTone, 1);
            var s = clip.Samples;
            var largestStep = 0f;
            // The largest jump between neighbouring samples measures how steep this waveform gets
            // anyway.
            for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
            // On looping, the last sample is followed by the first. That jump may be at most half
            // as large again as the largest inner one: with steps up to 0.1, a seam of 0.15
            // passes.
            Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep * 1.5f, $"{data.Model}: seam {MathF.Abs(s[0] - s[^1])} against steps of {largestStep}");
            Assert.InRange(s.Max(MathF.Abs), 0.5f, 1f);
        }
    }
}
