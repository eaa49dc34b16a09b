using Engine.Mathematics;

namespace _Wickerby.Scripts.Utils.Extensions;

public static class AnimationCurveExtensions
{
    /// <summary>The largest key value; negative infinity for a curve without keys.</summary>
    public static float GetMaxValue(this AnimationCurve curve)
    {
        var max = float.NegativeInfinity;
        foreach (var key in curve.keys)
            max = MathF.Max(max, key.value);
        return max;
    }
}
