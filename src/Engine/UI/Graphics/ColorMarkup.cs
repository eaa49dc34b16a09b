using System.Text;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Colour markup in label text: <c>&lt;color=#RRGGBB&gt;</c> or <c>&lt;color=#RRGGBBAA&gt;</c> up to
/// <c>&lt;/color&gt;</c>, nestable. Anything else that looks like a tag, a malformed colour or a stray
/// closing tag stays in the text as written; an unclosed colour runs to the end.
/// </summary>
internal static class ColorMarkup
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>Returns the text without tags and fills <paramref name="segments"/> with its coloured stretches (none when there is no markup).</summary>
    public static string Parse(string text, List<ColorSegment> segments)
    {
        segments.Clear();
        if (text.IndexOf('<') < 0)
            return text;

        var plain = new StringBuilder(text.Length);
        var stack = new List<Color>();
        var segmentStart = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryOpen(text, i, out var color, out var length))
            {
                Cut(plain.Length);
                stack.Add(color);
                i += length;
            }
            else if (text[i] == '<' && stack.Count > 0 && string.Compare(text, i, Close, 0, Close.Length, StringComparison.OrdinalIgnoreCase) == 0)
            {
                Cut(plain.Length);
                stack.RemoveAt(stack.Count - 1);
                i += Close.Length;
            }
            else
            {
                plain.Append(text[i]);
                i++;
            }
        }

        Cut(plain.Length);
        if (segments.TrueForAll(static s => s.Color is null))
            segments.Clear();
        return plain.ToString();

        void Cut(int at)
        {
            if (at > segmentStart)
                segments.Add(new ColorSegment(segmentStart, at, stack.Count > 0 ? stack[^1] : null));
            segmentStart = at;
        }
    }

    private static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.Compare(text, at, Open, 0, Open.Length, StringComparison.OrdinalIgnoreCase) != 0)
            return false;
        var valueStart = at + Open.Length;
        var end = text.IndexOf('>', valueStart);
        if (end < 0)
            return false;
        var value = text.AsSpan(valueStart, end - valueStart);
        if (value.Length is not (7 or 9) || value[0] != '#' || !IsHex(value[1..]))
            return false;
        color = Color.FromHex(value.ToString());
        length = end + 1 - at;
        return true;
    }

    private static bool IsHex(ReadOnlySpan<char> digits)
    {
        foreach (var c in digits)
        {
            if (!char.IsAsciiHexDigit(c))
                return false;
        }

        return true;
    }
}
