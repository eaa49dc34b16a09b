using Engine.Runtime;

namespace Engine.Cameras;

/// <summary>One member of a camera's target group: where it is, how much it pulls the centre, and the room kept around it.</summary>
public sealed class CameraTarget
{
    public CameraTarget(Transform? transform, float weight = 1f, float radius = 1f)
    {
        Transform = transform;
        Weight = weight;
        Radius = radius;
    }

    public Transform? Transform { get; set; }

    public float Weight { get; set; }

    public float Radius { get; set; }
}
