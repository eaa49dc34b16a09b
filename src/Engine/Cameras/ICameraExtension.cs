namespace Engine.Cameras;

/// <summary>
/// Something that adjusts a virtual camera after each stage of its pipeline, such as a confiner. It is called
/// once per frame the camera is computed; <paramref name="deltaTime"/> is below 0 when there is no previous
/// frame to damp from.
/// </summary>
public interface ICameraExtension
{
    void PostPipelineStageCallback(VirtualCamera vcam, CameraStage stage, ref CameraState state, float deltaTime);

    /// <summary>The longest smoothing it applies, in seconds.</summary>
    float GetMaxDampTime();
}
