using Engine.Content;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>The words of the terms-of-use form; each must show.</summary>
public sealed class TermsOfUseTexts : ContentAsset
{
    [NotBlank]
    public string title = "";

    [NotBlank]
    public string body = "";

    [NotBlank]
    public string termsOfUseButton = "";

    [NotBlank]
    public string privacyButton = "";

    [NotBlank]
    public string acceptButton = "";

    [NotBlank]
    public string loading = "";
}
