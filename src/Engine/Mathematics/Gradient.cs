using Engine.Rendering;

namespace Engine.Mathematics;

/// <summary>
/// Colour over time: red, green and blue from the colour keys, alpha from the alpha keys, each blended
/// linearly and held at the first or last key outside them. No colour keys give white, no alpha keys opaque.
/// Keys must be in ascending time order; public fields so content files can hold gradients.
/// </summary>
public sealed class Gradient
{
    public List<GradientColorKey> colorKeys = new();
    public List<GradientAlphaKey> alphaKeys = new();

    public Color Evaluate(float time)
    {
        var color = Color.White;
        var count = colorKeys.Count;
        if (count > 0)
        {
            var i = FindSegment(colorKeys, count, static k => k.time, time, "colour");
            if (i < 0)
                color = colorKeys[0].color;
            else if (i >= count - 1)
                color = colorKeys[count - 1].color;
            else
                color = Color.Lerp(colorKeys[i].color, colorKeys[i + 1].color, Fraction(colorKeys[i].time, colorKeys[i + 1].time, time));
        }

        var alpha = 1f;
        count = alphaKeys.Count;
        if (count > 0)
        {
            var i = FindSegment(alphaKeys, count, static k => k.time, time, "alpha");
            if (i < 0)
                alpha = alphaKeys[0].alpha;
            else if (i >= count - 1)
                alpha = alphaKeys[count - 1].alpha;
            else
                alpha = GameMath.Lerp(alphaKeys[i].alpha, alphaKeys[i + 1].alpha, Fraction(alphaKeys[i].time, alphaKeys[i + 1].time, time));
        }

        return color.WithAlpha(alpha);
    }

    // -1 at or before the first key, count - 1 at or after the last, else the key that starts the segment
    // holding time. The whole list is checked every time so that badly ordered content fails at any time.
    private static int FindSegment<TKey>(List<TKey> keys, int count, Func<TKey, float> timeOf, float time, string kind)
    {
        var segment = time <= timeOf(keys[0]) ? -1 : count - 1;
        var found = segment < 0;
        for (var i = 1; i < count; i++)
        {
            if (timeOf(keys[i]) < timeOf(keys[i - 1]))
                throw new InvalidOperationException(
                    $"Gradient {kind} keys must be in ascending time order, but key {i} at time {timeOf(keys[i])} follows time {timeOf(keys[i - 1])}.");
            if (!found && time < timeOf(keys[i]))
            {
                segment = i - 1;
                found = true;
            }
        }

        return segment;
    }

    private static float Fraction(float from, float to, float time) => to > from ? (time - from) / (to - from) : 1f;
}
