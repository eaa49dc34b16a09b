using System.Numerics;

namespace Engine.Mathematics;

public static partial class GameMath
{
    // A critically damped spring, integrated with a cheap approximation of exp(-omega * dt).
    // The caller keeps the velocity between calls and passes the frame's time step.

    /// <summary>
    /// Eases current towards target, taking roughly <paramref name="smoothTime"/> seconds, never overshooting.
    /// A zero <paramref name="deltaTime"/> (paused time) leaves both the value and the velocity as they are.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!BeginDamp(deltaTime, ref smoothTime, out var omega, out var decay))
            return current;

        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        var temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);

        // Past the target on the far side from where we started: stop there.
        if ((originalTarget - current) * (output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = 0f;
        }

        return output;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (!BeginDamp(deltaTime, ref smoothTime, out var omega, out var decay))
            return current;

        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var change = current - target;
        var length = change.Length();
        if (length > maxChange)
            change = change / length * maxChange;
        target = current - change;

        var temp = (currentVelocity + (omega * change)) * deltaTime;
        currentVelocity = (currentVelocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);

        // Past the target on the far side from where we started: stop there.
        if (Vector3.Dot(originalTarget - current, output - originalTarget) > 0f)
        {
            output = originalTarget;
            currentVelocity = Vector3.Zero;
        }

        return output;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float, float)"/>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime,
        float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var velocity = new Vector3(currentVelocity, 0f);
        var output = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref velocity, smoothTime, deltaTime, maxSpeed);
        currentVelocity = new Vector2(velocity.X, velocity.Y);
        return new Vector2(output.X, output.Y);
    }

    private static bool BeginDamp(float deltaTime, ref float smoothTime, out float omega, out float decay)
    {
        if (deltaTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "Smoothing cannot run backwards in time.");
        smoothTime = MathF.Max(0.0001f, smoothTime);
        omega = 2f / smoothTime;
        var x = omega * deltaTime;
        decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        return deltaTime > 0f;
    }
}
