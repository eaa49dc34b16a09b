using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Engine.Content;

/// <summary>
/// The bytes of a content file before parsing: a UTF-8 byte-order mark (editors write one) is skipped, and
/// text that is not valid UTF-8 is refused with the byte offset of the first bad sequence, so no later read
/// of a name or a string can fail on it.
/// </summary>
internal static class ContentText
{
    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>The file's JSON bytes, or null with <paramref name="problem"/> set.</summary>
    public static ReadOnlyMemory<byte>? Prepare(byte[] file, out string problem)
    {
        problem = "";
        var start = file.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        var body = file.AsMemory(start);
        var offset = FirstInvalidByte(body.Span);
        if (offset < 0)
            return body;
        problem = $"the file is not valid UTF-8 text (a bad byte sequence at byte offset {start + offset})";
        return null;
    }

    private static int FirstInvalidByte(ReadOnlySpan<byte> bytes)
    {
        if (Utf8.IsValid(bytes))
            return -1;
        var consumed = 0;
        while (consumed < bytes.Length)
        {
            if (Rune.DecodeFromUtf8(bytes[consumed..], out _, out var length) != OperationStatus.Done)
                return consumed;
            consumed += length;
        }

        return -1;
    }
}
