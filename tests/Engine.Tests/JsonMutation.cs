/*
 * Turns a JSON text into a damaged one, with the kind of damage and its place fixed by a tuple
 * that Gen draws, so the same tuple gives the same result again. Apply handles the byte kinds
 * first without parsing; for the others it parses the text, picks a place among the nodes from
 * Walk, edits the tree and writes it back. Damage the tree cannot hold goes in as a marker that is
 * swapped in the written text. Describe finds the first difference for a readable failure message.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Ostrand.Tests;

/// <summary>
/// Ways outside input goes wrong, applied to a real JSON text: a key deleted, a value of another type,
/// null inside a list, huge and negative numbers, a key twice, deep nesting (on the parsed tree), and
/// truncation, random bytes, invalid UTF-8, a byte-order mark (on the bytes).
/// </summary>
internal static class JsonMutation
{
    /// <summary>
    /// Gen draws an index into this list and Apply switches on the text, so a changed name must be
    /// changed in both places.
    /// </summary>
    public static readonly string[] Kinds =
        ["delete a key", "change a type", "null inside a list", "huge or negative number", "key twice", "deep nesting", "truncate", "random bytes", "invalid UTF-8", "byte-order mark"];

    /// <summary>
    /// Entries 4 to 9, from 0 to -1e300, are also the pool for "huge or negative number", so adding
    /// or moving entries before them shifts that pool.
    /// </summary>
    private static readonly JsonNode?[] Replacements =
        [null, "", "red", " ", 0, -1, -2147483648, 2147483647, 9007199254740993, -1e300, 0.5, true, new JsonArray(), new JsonObject(), new JsonArray(null, 1)];

    /// <summary>A mutation: its kind and the random numbers that place it.</summary>
    public static Gen<(int Kind, uint A, uint B, uint C)> Gen =>
        CsCheck.Gen.Select(CsCheck.Gen.Int[0, Kinds.Length - 1], CsCheck.Gen.UInt, CsCheck.Gen.UInt, CsCheck.Gen.UInt);

    public static byte[] Apply(byte[] original, (int Kind, uint A, uint B, uint C) m)
    {
        switch (Kinds[m.Kind])
        {
            case "truncate":
                // The remainder is below the length, so at least one byte is cut and the result
                // may be empty. The original must hold at least one byte.
                return original[..(int)(m.A % (uint)original.Length)];
            case "random bytes":
            {
                var bytes = original.ToArray();
                // Seeding from the tuple makes the same bytes change on every run.
                var random = new Random((int)m.B);
                // Writes one to four bytes; two writes may land on the same place.
                for (var i = 0; i < 1 + (m.C % 4); i++)
                    bytes[random.Next(bytes.Length)] = (byte)random.Next(256);
                return bytes;
            }

            case "invalid UTF-8":
            {
                var bytes = original.ToList();
                // 0x80 is a UTF-8 continuation byte and 0xC3 the lead of a two-byte sequence, so
                // between ASCII characters either one is malformed.
                bytes.Insert((int)(m.A % (uint)bytes.Count), (byte)(m.B % 2 == 0 ? 0x80 : 0xC3));
                return bytes.ToArray();
            }

            case "byte-order mark":
                return [0xEF, 0xBB, 0xBF, .. original];
        }

        JsonNode? root;
        try
        {
            root = JsonNode.Parse(original, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (System.Text.Json.JsonException)
        {
            // A text that does not parse has no tree to edit, so it comes back unchanged.
            return original;
        }

        // The JSON text null parses to a null reference, which has no nodes to pick from.
        if (root is null)
            return original;
        if (Kinds[m.Kind] == "key twice")
            return Encoding.UTF8.GetBytes(KeyTwice(root, m));
        // The list is complete before any edit, as changing the tree during the walk would disturb
        // the enumeration. The root is in it, so it is not empty.
        var nodes = Walk(root).ToList();
        var target = nodes[(int)(m.A % (uint)nodes.Count)];
        switch (Kinds[m.Kind])
        {
            case "delete a key":
                // A target that is the root or a list element has no key of its own, so a key of
                // the root object goes instead; if the root is no object, nothing is removed.
                if (target.Parent is JsonObject holder)
                    holder.Remove(target.GetPropertyName());
                else if (root is JsonObject top && top.Count > 0)
                    top.Remove(top.ElementAt((int)(m.B % (uint)top.Count)).Key);
                break;
            case "change a type":
            case "huge or negative number":
                var pick = Kinds[m.Kind] == "change a type" ? Replacements[m.B % (uint)Replacements.Length] : Replacements[4 + (m.B % 6)];
                // A JsonNode can have one parent, so the shared replacement is cloned before it
                // goes into the tree.
                Replace(root, target, pick?.DeepClone());
                break;
            case "null inside a list":
                var list = nodes.OfType<JsonArray>().ToList();
                if (list.Count > 0)
                {
                    var array = list[(int)(m.B % (uint)list.Count)];
                    // Adding 1 to the count allows the position after the last element and keeps
                    // the remainder defined for an empty list.
                    array.Insert((int)(m.C % (uint)(array.Count + 1)), null);
                }

                break;
            case "deep nesting":
                // Deeper than the writer goes, so it is spliced into the text.
                Replace(root, target, "__deep__");
                // Gives 20 to 2019 levels.
                var depth = 20 + (int)(m.C % 2000);
                return Encoding.UTF8.GetBytes(root.ToJsonString().Replace("\"__deep__\"", new string('[', depth) + new string(']', depth)));
        }

        return Encoding.UTF8.GetBytes(root.ToJsonString());
    }

    /// <summary>Where the mutated text first differs from the original (or from the original as the tree writes it), both sides shown.</summary>
    public static string Describe(byte[] original, byte[] mutated)
    {
        var after = Encoding.UTF8.GetString(mutated);
        var raw = Encoding.UTF8.GetString(original);
        var before = raw;
        try
        {
            var written = JsonNode.Parse(original, documentOptions: new() { CommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true })?.ToJsonString();
            // Tree kinds lose the original's spacing, so the form sharing the longer start with
            // the result is the fairer one to compare. For { "a": 1 } changed to {"a":2}, the raw
            // text shares 1 character and the rewritten one 5.
            if (written is not null && CommonPrefix(written, after) > CommonPrefix(raw, after))
                before = written;
        }
        catch (System.Text.Json.JsonException)
        {
        }

        var at = CommonPrefix(before, after);
        return $"at character {at}: \"{Around(before, at)}\" became \"{Around(after, at)}\"";
    }

    private static int CommonPrefix(string a, string b)
    {
        var n = 0;
        while (n < a.Length && n < b.Length && a[n] == b[n])
            n++;
        return n;
    }

    private static string Around(string text, int at)
    {
        // Shows up to 60 characters on each side, with dots where text was cut off.
        var from = Math.Max(0, at - 60);
        var to = Math.Min(text.Length, at + 60);
        return (from > 0 ? "..." : "") + text[from..to] + (to < text.Length ? "..." : "");
    }

    private static IEnumerable<JsonNode> Walk(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject o => o.Select(p => p.Value),
            JsonArray a => a.AsEnumerable(),
            _ => [],
        };
        foreach (var child in children)
        {
            // A JSON null is a null reference in the tree, with no parent to reach it by, so nulls
            // are not offered as targets.
            if (child is not null)
            {
                foreach (var inner in Walk(child))
                    yield return inner;
            }
        }
    }

    private static void Replace(JsonNode root, JsonNode target, JsonNode? with)
    {
        switch (target.Parent)
        {
            case JsonObject o:
                o[target.GetPropertyName()] = with;
                break;
            case JsonArray a:
                a[a.IndexOf(target)] = with;
                break;
            default:
                // The root has no parent to replace it in, so the first key of a root object takes
                // the value; any other root stays as it is.
                if (root is JsonObject top && top.Count > 0)
                    top[top.ElementAt(0).Key] = with;
                break;
        }
    }

    // The tree cannot hold a key twice, so the second copy is spliced into the text.
    private static string KeyTwice(JsonNode root, (int Kind, uint A, uint B, uint C) m)
    {
        var objects = Walk(root).OfType<JsonObject>().Where(o => o.Count > 0).ToList();
        if (objects.Count == 0)
            return root.ToJsonString();
        var holder = objects[(int)(m.A % (uint)objects.Count)];
        var (key, value) = holder.ElementAt((int)(m.B % (uint)holder.Count));
        var marker = "\"__twice__\":0";
        // The marker lands as the last key of the object and is then swapped for the copy: {"a":1}
        // becomes {"a":1,"__twice__":0} and then {"a":1,"a":1}.
        holder["__twice__"] = 0;
        // Serializing the key adds its quotes and escapes, and a null value has to be written out
        // by hand.
        var copy = System.Text.Json.JsonSerializer.Serialize(key) + ":" + (value?.ToJsonString() ?? "null");
        return root.ToJsonString().Replace(marker, copy);
    }
}
