using Engine.Runtime;

namespace Engine.Sequencing;

/// <summary>A clip asset that moves the track's bound transform from a start transform to an end transform.</summary>
public sealed class TransformTweenClip
{
    public TransformTweenClip(string startName, string endName)
    {
        StartLocation = new ExposedReference<Transform>(startName);
        EndLocation = new ExposedReference<Transform>(endName);
    }

    public ExposedReference<Transform> StartLocation { get; }

    public ExposedReference<Transform> EndLocation { get; }
}
