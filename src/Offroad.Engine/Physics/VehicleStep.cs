using System.Numerics;

namespace Offroad.Engine.Physics;

/// <summary>
/// Runs the wheels of one body before the world steps, and parks the body when it has come to
/// rest with no drive: wheel forces applied every step would keep Jitter from ever letting it
/// sleep, and a sleeping body does not creep.
/// </summary>
internal static class VehicleStep
{
    private const float RestSpeed = 0.05f;
    private const float RestAngularSpeed = 0.05f;
    private const float RestTime = 0.5f;

    public static void Run(PhysicsWorld world, Rigidbody rb, float dt)
    {
        var body = rb.JBody;
        if (body is null || rb.IsKinematic) return;
        var wheels = rb.Wheels;

        var driven = false;
        var grounded = 0;
        for (var i = 0; i < wheels.Count; i++)
        {
            if (MathF.Abs(wheels[i].MotorTorque) > 1e-3f) driven = true;
            if (wheels[i].IsGrounded) grounded++;
        }

        if (rb.Parked)
        {
            // Jitter puts the body to sleep a step or two after the request.
            var wake = driven || (body.IsActive && world.StepCount > rb.ParkedAtStep + 2);
            for (var i = 0; i < wheels.Count && !wake; i++)
                if (wheels[i].BrakeTorque < wheels[i].ParkedBrake - 1e-3f) wake = true;
            if (!wake) return;
            rb.Parked = false;
            rb.RestTimer = 0f;
            if (!body.IsActive) body.SetActivationState(true);
        }

        var still = body.Velocity.ToNumerics().Length() < RestSpeed && body.AngularVelocity.ToNumerics().Length() < RestAngularSpeed;
        // A wheel hanging over a ledge does not stop the rest of the truck from resting.
        var standing = grounded * 4 >= wheels.Count * 3;
        rb.RestTimer = !driven && standing && still ? rb.RestTimer + dt : 0f;
        if (rb.RestTimer >= RestTime)
        {
            rb.Parked = true;
            rb.ParkedAtStep = world.StepCount;
            body.Velocity = default;
            body.AngularVelocity = default;
            body.SetActivationState(false);
            for (var i = 0; i < wheels.Count; i++)
            {
                wheels[i].ParkedBrake = wheels[i].BrakeTorque;
                wheels[i].Park();
            }
            return;
        }

        for (var i = 0; i < wheels.Count; i++)
            if (wheels[i].IsActiveAndEnabled) wheels[i].Simulate(world, rb, body, dt, wheels.Count);
        for (var i = 0; i < wheels.Count; i++) wheels[i].ApplyImpulses(body);
    }
}
