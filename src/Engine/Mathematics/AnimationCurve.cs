namespace Engine.Mathematics;

/// <summary>
/// A value over time: cubic Hermite between keys (a key's outTangent and the next key's inTangent),
/// the first or last value outside the keys, one key is a constant and no keys give 0.
/// Keys must be in ascending time order; public fields so content files can hold curves.
/// </summary>
public sealed class AnimationCurve
{
    public List<Keyframe> keys = new();

    public AnimationCurve()
    {
    }

    public AnimationCurve(params Keyframe[] keys) => this.keys = new List<Keyframe>(keys);

    /// <summary>The largest key time; 0 with no keys.</summary>
    public float MaxTime
    {
        get
        {
            if (keys.Count == 0)
                return 0f;
            var max = keys[0].time;
            for (var i = 1; i < keys.Count; i++)
                max = MathF.Max(max, keys[i].time);
            return max;
        }
    }

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        Linear(timeStart, value, timeEnd, value);

    /// <summary>A straight line between two keys; one key when both times are equal.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        var slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>Flat at both ends, so motion starts and stops gently; one key when both times are equal.</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        return new AnimationCurve(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));
    }

    public float Evaluate(float time)
    {
        var count = keys.Count;
        if (count == 0)
            return 0f;
        // The whole list is checked every time so that badly ordered content fails at any time, not only some.
        var segment = -1;
        for (var i = 1; i < count; i++)
        {
            if (keys[i].time < keys[i - 1].time)
                throw new InvalidOperationException(
                    $"Animation curve keys must be in ascending time order, but key {i} at time {keys[i].time} follows time {keys[i - 1].time}.");
            if (segment < 0 && time < keys[i].time)
                segment = i - 1;
        }

        if (time <= keys[0].time)
            return keys[0].value;
        if (segment < 0)
            return keys[count - 1].value;
        return Hermite(keys[segment], keys[segment + 1], time);
    }

    private static float Hermite(Keyframe from, Keyframe to, float time)
    {
        var span = to.time - from.time;
        var s = (time - from.time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * from.value)
            + ((s3 - (2f * s2) + s) * span * from.outTangent)
            + (((-2f * s3) + (3f * s2)) * to.value)
            + ((s3 - s2) * span * to.inTangent);
    }
}
