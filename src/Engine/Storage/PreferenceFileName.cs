using System.Text;

namespace Engine.Storage;

/// <summary>
/// Maps a preference key to the name of its file. Letters, digits, '.', '_' and '-' stay as they are so
/// files like "ostrand.v1.gamestate.pref" stay readable; every other character becomes '%' and the hex of
/// its UTF-8 bytes. The mapping is one-to-one ('%' itself is escaped) and the result never holds a
/// separator. The ".pref" ending keeps names such as ".." harmless and keeps a key called "x.bak" apart
/// from the backup of key "x".
/// </summary>
internal static class PreferenceFileName
{
    public const string Extension = ".pref";

    public static void Check(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (key.Length == 0)
            throw new ArgumentException("A preference key cannot be empty.", nameof(key));
    }

    public static string For(string key)
    {
        Check(key);
        var name = new StringBuilder(key.Length + Extension.Length);
        Span<byte> utf8 = stackalloc byte[4];
        foreach (var rune in key.EnumerateRunes())
        {
            if (rune.IsAscii && IsKept((char)rune.Value))
            {
                name.Append((char)rune.Value);
                continue;
            }

            int length = rune.EncodeToUtf8(utf8);
            for (int i = 0; i < length; i++)
                name.Append('%').Append(utf8[i].ToString("X2"));
        }

        return name.Append(Extension).ToString();
    }

    private static bool IsKept(char c) => char.IsAsciiLetterOrDigit(c) || c is '.' or '_' or '-';
}
