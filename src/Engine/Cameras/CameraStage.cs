namespace Engine.Cameras;

/// <summary>The stages of a virtual camera's pipeline an extension is called at. 2D cameras have only the body (placement).</summary>
public enum CameraStage
{
    Body,
}
