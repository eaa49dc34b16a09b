using Engine.Content;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>Where the privacy policy and the terms of use live. The host must be an https address.</summary>
public sealed class WebPageSettings : ContentAsset, IContentValidator
{
    public string host = "";

    public void Validate(ContentValidation validation)
    {
        if (!Uri.TryCreate(host, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
            validation.Error(nameof(host), $"expected an absolute https address, found \"{host}\"");
    }
}
