/*
 * Turns a choice of document into a fixed path, joins it to the configured host and hands the
 * result to the platform. The public open methods all end in Open, which needs Runtime.Current;
 * Address only computes and can be called without it.
 */
using Engine.Runtime;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>Opens the maker's documents in the system browser. The host comes from <see cref="WebPageSettings"/>.</summary>
public static class WebPageHelper
{
    /// <summary>
    /// The leading slash makes the path start at the host's root, so any path in the host setting
    /// is dropped when the two are joined.
    /// </summary>
    public const string PrivacyPolicyPath = "/ostrand/privacy-policy/";
    public const string TermsOfUsePath = "/ostrand/terms-of-use/";

    public enum WebPage
    {
        Privacy = 0,
        TermsOfUse = 1,
    }

    public static void OpenPrivacy(WebPageSettings settings) => Open(settings, PrivacyPolicyPath);

    public static void OpenTermsOfUse(WebPageSettings settings) => Open(settings, TermsOfUsePath);

    public static void OpenWebPage(WebPage webPage, WebPageSettings settings)
    {
        switch (webPage)
        {
            case WebPage.TermsOfUse:
                OpenTermsOfUse(settings);
                break;
            case WebPage.Privacy:
                OpenPrivacy(settings);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(webPage), webPage, null);
        }
    }

    /// <summary>The document's address, or null when the host setting is not an https address.</summary>
    public static string? Address(WebPageSettings settings, string path)
    {
        // Relative or empty text fails the first test; a plain http host parses but fails the
        // scheme test.
        if (!Uri.TryCreate(settings.host, UriKind.Absolute, out var host) || host.Scheme != Uri.UriSchemeHttps)
            return null;
        return new Uri(host, path).ToString();
    }

    private static void Open(WebPageSettings settings, string path)
    {
        var runtime = Runtime.Current;
        var address = Address(settings, path);
        if (address is null)
        {
            // An unusable host costs the player only the page: it is logged and nothing is thrown.
            runtime.Log.Error($"The web page host \"{settings.host}\" is not an https address; not opening {path}.");
            return;
        }

        runtime.Platform.OpenUrl(address);
    }
}
