using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// The cameras' smoothing: an exponential approach that covers 99% of a change in its damping time, whatever
/// the frame rate. A damping time of 0 (or no time passed) applies the change in full.
/// </summary>
public static class CameraDamping
{
    private const float Residual = 0.01f;

    /// <summary>The part of <paramref name="initial"/> to apply this frame.</summary>
    public static float Damp(float initial, float dampTime, float deltaTime) => initial * Fraction(dampTime, deltaTime);

    public static Vector3 Damp(Vector3 initial, float dampTime, float deltaTime) => initial * Fraction(dampTime, deltaTime);

    private static float Fraction(float dampTime, float deltaTime) =>
        dampTime <= 0f || deltaTime <= 0f ? 1f : 1f - MathF.Exp(MathF.Log(Residual) / dampTime * deltaTime);
}
