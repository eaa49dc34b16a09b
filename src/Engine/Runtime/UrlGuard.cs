namespace Engine.Runtime;

/// <summary>
/// Decides which addresses a platform may hand to the system's browser: only absolute http and https
/// addresses with a host. Anything else (files, other schemes, relative paths) could start a program or
/// open a local file, so platforms refuse it.
/// </summary>
public static class UrlGuard
{
    /// <summary>True when <paramref name="url"/> is an absolute http or https address; <paramref name="uri"/> is its parsed form.</summary>
    public static bool TryGetWebUrl(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
            return false;
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            return false;
        if (string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }
}
