using Engine.Content;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>The words of the terms-of-use form.</summary>
public sealed class TermsOfUseTexts : ContentAsset
{
    public string title = "";
    public string body = "";
    public string termsOfUseButton = "";
    public string privacyButton = "";
    public string acceptButton = "";
    public string loading = "";
}
