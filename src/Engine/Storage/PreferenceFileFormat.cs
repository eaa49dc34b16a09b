using System.Security.Cryptography;
using System.Text;

namespace Engine.Storage;

/// <summary>
/// The bytes of one preference file: a first line "sha256 HEX" holding the hash of the value, then the
/// value as UTF-8. A torn or damaged file fails the hash check.
/// </summary>
internal static class PreferenceFileFormat
{
    private const string HeaderStart = "sha256 ";
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Encode(string value)
    {
        byte[] body = StrictUtf8.GetBytes(value);
        byte[] header = Encoding.ASCII.GetBytes(HeaderStart + Convert.ToHexString(SHA256.HashData(body)) + "\n");
        return [.. header, .. body];
    }

    public static bool TryDecode(ReadOnlySpan<byte> file, out string value)
    {
        value = "";
        int newline = file.IndexOf((byte)'\n');
        if (newline < 0)
            return false;

        string header = Encoding.ASCII.GetString(file[..newline]);
        if (!header.StartsWith(HeaderStart, StringComparison.Ordinal))
            return false;

        ReadOnlySpan<byte> body = file[(newline + 1)..];
        string expected = header[HeaderStart.Length..];
        if (!string.Equals(expected, Convert.ToHexString(SHA256.HashData(body)), StringComparison.OrdinalIgnoreCase))
            return false;

        try
        {
            value = StrictUtf8.GetString(body);
            return true;
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
    }
}
