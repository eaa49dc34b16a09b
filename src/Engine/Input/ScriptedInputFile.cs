/*
 * Builds a ScriptedInput from JSON text. Load fetches the text and hands it to Parse, which checks
 * the outer shape and passes each array element to ReadStep; that one reads the frames and then
 * either a key or points, and Parse adds the resulting step to the script. The prefix naming the
 * source and step index is made in Parse and handed down, so the small readers can report errors
 * in full. Fields are checked here before ScriptedInput.Add sees them, so its ArgumentException is
 * not what a bad file produces. Only key holds and pointer presses can be written this way, not
 * the tap kinds.
 */
using System.Numerics;
using System.Text.Json;

namespace Engine.Input;

/// <summary>
/// Reads a scripted player from JSON: <c>{"steps": [...]}</c>, each step either a key hold
/// <c>{"key": "Space", "from": 10, "to": 30}</c> or a pointer press at a screen point
/// <c>{"pointer": [640, 560], "from": 40, "to": 41}</c>, optionally moving evenly to <c>"dragTo": [x, y]</c>.
/// <c>"frame": N</c> stands for <c>"from": N, "to": N</c>. Frames count from 0 and include both ends; points
/// are pixels of the screen, y-down. A bad file fails with <see cref="FormatException"/> naming the file,
/// the step (from 0) and the field.
/// </summary>
public static class ScriptedInputFile
{
    public static ScriptedInput Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The trailing dot is trimmed because this message closes the sentence itself.
            throw new FormatException($"{path}: the input file cannot be read ({e.Message.TrimEnd('.')}).", e);
        }

        return Parse(json, path);
    }

    /// <param name="source">The name errors give for the text (a file name).</param>
    public static ScriptedInput Parse(string json, string source)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: not valid JSON ({e.Message})", e);
        }

        // JsonElements are views into the document and die with it; the script keeps only numbers,
        // keys and vectors, so it can outlive this block.
        using (document)
        {
            var root = document.RootElement;
            // The kind is tested first because TryGetProperty throws on anything but an object. An
            // empty array passes and gives a script whose LastFrame is -1.
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array)
                throw new FormatException($"{source}: needs an object with a \"steps\" array.");
            var script = new ScriptedInput();
            var index = 0;
            foreach (var step in steps.EnumerateArray())
            {
                // File order matters: of two presses starting on the same frame, the later one
                // places the pointer.
                script.Add(ReadStep(step, $"{source}: step {index}"));
                index++;
            }

            return script;
        }
    }

    private static ScriptedStep ReadStep(JsonElement step, string where)
    {
        if (step.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{where} is not an object.");
        // A misspelt field such as "dragto" must fail here, or the drag would silently become a
        // still press.
        foreach (var field in step.EnumerateObject())
        {
            if (field.Name is not ("key" or "pointer" or "dragTo" or "frame" or "from" or "to"))
                throw new FormatException($"{where}: unknown field \"{field.Name}\".");
        }

        var (from, to) = ReadFrames(step, where);
        var hasKey = step.TryGetProperty("key", out var key);
        var hasPointer = step.TryGetProperty("pointer", out var pointer);
        // Equal flags mean both fields are present or both missing.
        if (hasKey == hasPointer)
            throw new FormatException($"{where} needs exactly one of \"key\" and \"pointer\".");
        if (hasKey)
        {
            if (step.TryGetProperty("dragTo", out _))
                throw new FormatException($"{where}: \"dragTo\" goes with \"pointer\", not \"key\".");
            // Enum.TryParse also accepts digits, so "1" could pass as a defined key; int.TryParse
            // turns it away.
            if (key.ValueKind != JsonValueKind.String || !Enum.TryParse<Key>(key.GetString(), ignoreCase: false, out var parsed)
                || parsed == Key.None || !Enum.IsDefined(parsed) || int.TryParse(key.GetString(), out _))
                throw new FormatException($"{where}: \"key\" must name a key ({string.Join(", ", Enum.GetNames<Key>().Skip(1))}).");
            return ScriptedStep.HoldKey(parsed, from, to);
        }

        var at = ReadPoint(pointer, where, "pointer");
        // On a single-frame step PointerAt returns the end point, so with "dragTo" the "pointer"
        // position is never used.
        var end = step.TryGetProperty("dragTo", out var dragTo) ? ReadPoint(dragTo, where, "dragTo") : at;
        return ScriptedStep.PressPointer(at, end, from, to);
    }

    private static (int From, int To) ReadFrames(JsonElement step, string where)
    {
        if (step.TryGetProperty("frame", out var frame))
        {
            if (step.TryGetProperty("from", out _) || step.TryGetProperty("to", out _))
                throw new FormatException($"{where}: give \"frame\" or \"from\" and \"to\", not both.");
            var at = ReadFrame(frame, where, "frame");
            return (at, at);
        }

        if (!step.TryGetProperty("from", out var fromField) || !step.TryGetProperty("to", out var toField))
            throw new FormatException($"{where} needs \"frame\", or \"from\" and \"to\".");
        var from = ReadFrame(fromField, where, "from");
        var to = ReadFrame(toField, where, "to");
        if (to < from)
            throw new FormatException($"{where}: \"to\" ({to}) is before \"from\" ({from}).");
        return (from, to);
    }

    private static int ReadFrame(JsonElement value, string where, string field)
    {
        // TryGetInt32 returns false for 1.5 or 3000000000, but throws on a non-number, hence the
        // kind check before it.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var frame) || frame < 0)
            throw new FormatException($"{where}: \"{field}\" must be a whole frame number of at least 0.");
        return frame;
    }

    private static Vector2 ReadPoint(JsonElement value, string where, string field)
    {
        if (value.ValueKind == JsonValueKind.Array && value.GetArrayLength() == 2
            && value[0].ValueKind == JsonValueKind.Number && value[1].ValueKind == JsonValueKind.Number)
        {
            var point = new Vector2(value[0].GetSingle(), value[1].GetSingle());
            // A number too large for a float, such as 1e39, can become infinity and is refused;
            // negative, off-screen points are accepted.
            if (float.IsFinite(point.X) && float.IsFinite(point.Y))
                return point;
        }

        throw new FormatException($"{where}: \"{field}\" must be a point [x, y] in screen pixels.");
    }
}
