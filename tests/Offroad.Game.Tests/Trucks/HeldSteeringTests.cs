using System.Numerics;
using Offroad.Content;
using Offroad.Content.Trucks;
using Offroad.Engine;
using Offroad.Engine.Input;
using Offroad.Game.Level;
using Offroad.Game.Level.Trucks;

namespace Offroad.Game.Tests.Trucks;

/// <summary>
/// Steering keys held for as long as a person holds them, at speed on the flat: a tap nudges the
/// truck, a held key turns it in an arc without a slide, and once the key is let go the truck
/// soon runs straight again rather than swinging on off the road.
/// </summary>
public sealed class HeldSteeringTests
{
    [Theory]
    // truck, seconds held, least and most turn while held, most turn once let go, most turn in all
    [InlineData(0, 0.2f, 0f, 6f, 10f, 14f)]
    [InlineData(0, 1.0f, 20f, 45f, 12f, 55f)]
    [InlineData(2, 0.5f, 8f, 30f, 12f, 35f)]
    [InlineData(4, 1.0f, 15f, 45f, 12f, 55f)]
    public void AHeldKeyTurnsAControllableArc(int car, float hold, float leastWhileHeld, float mostWhileHeld, float mostAfter, float mostInAll)
    {
        OffroadCarController? truck = null;
        using var scene = TestScene.Start(h =>
        {
            TestScene.AddAudioManager(h);
            TestGround.Flat(h);
            truck = h.Instantiate(h.Templates.Load(TruckTable.TemplatePath(car))!, new Vector3(0.37f, 0.02f, -250.21f), Quaternion.Identity).GetComponent<OffroadCarController>();
            h.CreateObject("Input").AddComponent<InputSystem>();
        }, configure: GameContent.Register);
        var input = scene.Host.Input;
        input.AxisGravity = TruckTemplates.KeyboardSteerReturn; // as the track scenes set it
        scene.Frames(60);
        input.SetKey(Key.W, true);
        scene.Frames(360); // up to cruising speed
        Assert.True(truck!.localVelocity.Z > 12f, $"only {truck.localVelocity.Z:F1} m/s before the turn");

        var start = truck.Transform.EulerAngles.Y;
        var worstSlide = 0f;
        var lowestUp = 1f;
        void Watch(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                scene.Frames(1);
                var v = truck.localVelocity;
                worstSlide = MathF.Max(worstSlide, MathF.Abs(v.X) / MathF.Max(1f, v.Z));
                lowestUp = MathF.Min(lowestUp, truck.Transform.Up.Y);
            }
        }

        input.SetKey(Key.D, true);
        Watch((int)MathF.Round(hold * 60f));
        var whileHeld = Rotations.WrapSigned(truck.Transform.EulerAngles.Y - start);
        input.SetKey(Key.D, false);
        Watch(90);
        var inAll = Rotations.WrapSigned(truck.Transform.EulerAngles.Y - start);

        Assert.InRange(whileHeld, leastWhileHeld, mostWhileHeld);
        Assert.True(inAll - whileHeld <= mostAfter, $"turned on by {inAll - whileHeld:F0} degrees after the key was let go");
        Assert.InRange(inAll, whileHeld, mostInAll);
        Assert.True(worstSlide < 0.12f, $"slid sideways at {worstSlide:P0} of its speed");
        Assert.True(lowestUp > 0.9f, $"leant over to {lowestUp:F2}");
    }
}
