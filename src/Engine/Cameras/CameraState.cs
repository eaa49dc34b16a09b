using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// A virtual camera's pose while its view is worked out, in the terms of a perspective camera looking down +z
/// at the level plane z = 0: the 2D view of height H stands at z = −H / (2·tan(fov / 2)), so an extension's
/// maths on a perspective camera hold as written. Extensions add to <see cref="PositionCorrection"/>.
/// </summary>
public struct CameraState
{
    /// <summary>Where the framing put the camera (before corrections).</summary>
    public Vector3 RawPosition;

    /// <summary>The sum of the extensions' corrections so far.</summary>
    public Vector3 PositionCorrection;

    /// <summary>A 2D camera never turns.</summary>
    public Quaternion CorrectedOrientation;

    /// <summary>The vertical field of view in degrees.</summary>
    public float FieldOfView;

    /// <summary>Width over height of the screen.</summary>
    public float Aspect;

    /// <summary>False in the camera's first frame live (or after a cut): damping has nothing to go from.</summary>
    public bool PreviousStateIsValid;

    public readonly Vector3 CorrectedPosition => RawPosition + PositionCorrection;

    /// <summary>The camera distance at which a view of <paramref name="viewHeight"/> fills the field of view.</summary>
    public static float DistanceFor(float viewHeight, float fieldOfView) =>
        viewHeight * 0.5f / MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));

    /// <summary>The view height seen at the level plane from <paramref name="distance"/>.</summary>
    public static float ViewHeightAt(float distance, float fieldOfView) =>
        2f * MathF.Abs(distance) * MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));
}
