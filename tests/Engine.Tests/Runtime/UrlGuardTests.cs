/*
 * Pins down which strings UrlGuard.TryGetWebUrl takes as web addresses: absolute http and https
 * URLs with a host pass and come back normalised, while the other inputs tried here give false and
 * a null Uri.
 */
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class UrlGuardTests
{
    [Theory]
    [InlineData("https://example.com", "https://example.com/")]
    [InlineData("http://example.com/path?q=1&r=2#top", "http://example.com/path?q=1&r=2#top")]
    [InlineData("HTTPS://Example.com/A", "https://example.com/A")]
    [InlineData("https://example.com/a b", "https://example.com/a%20b")]
    [InlineData("  https://example.com/x  ", "https://example.com/x")]
    public void Web_addresses_are_accepted_in_their_normal_form(string url, string expected)
    {
        Assert.True(UrlGuard.TryGetWebUrl(url, out var uri));
        // Normalising trims outer spaces, lowers the case of scheme and host but not of the path,
        // and escapes inner spaces as %20.
        Assert.Equal(expected, uri!.AbsoluteUri);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("example.com")]
    [InlineData("/etc/passwd")]
    [InlineData("C:\\Windows\\notepad.exe")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("ftp://example.com/file")]
    [InlineData("steam://run/1")]
    [InlineData("-https://example.com")]
    [InlineData("http://")]
    [InlineData("https:///path-only")]
    public void Everything_else_is_refused(string? url)
    {
        Assert.False(UrlGuard.TryGetWebUrl(url, out var uri));
        Assert.Null(uri);
    }
}
