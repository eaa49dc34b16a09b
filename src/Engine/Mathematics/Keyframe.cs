namespace Engine.Mathematics;

/// <summary>One key of an <see cref="AnimationCurve"/>. Tangents are slopes (value per unit of time).</summary>
public struct Keyframe
{
    public float time;
    public float value;
    public float inTangent;
    public float outTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        this.time = time;
        this.value = value;
        this.inTangent = inTangent;
        this.outTangent = outTangent;
    }
}
