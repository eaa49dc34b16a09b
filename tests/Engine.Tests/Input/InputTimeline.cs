using System.Text;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>Timelines as strings, one character per frame: 'X' held or true, '.' not.</summary>
internal static class InputTimeline
{
    public static ScriptedInput Holds(this ScriptedInput script, Key key, string timeline)
    {
        for (var f = 0; f < timeline.Length; f++)
        {
            if (timeline[f] != 'X' || (f > 0 && timeline[f - 1] == 'X'))
                continue;
            var end = f;
            while (end + 1 < timeline.Length && timeline[end + 1] == 'X')
                end++;
            script.Hold(key, f, end);
        }

        return script;
    }

    /// <summary>Runs <paramref name="source"/> frame by frame from frame 0 and writes what <paramref name="query"/> says each frame.</summary>
    public static string Run(ScriptedInput source, int frames, Func<InputState, bool> query)
    {
        var input = new InputState();
        var line = new StringBuilder();
        source.Frame = 0;
        for (var f = 0; f < frames; f++)
        {
            input.Update(source);
            line.Append(query(input) ? 'X' : '.');
            source.Advance();
        }

        return line.ToString();
    }
}
