using Engine.Content;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>Where the privacy policy and the terms of use live. The host must be an https address.</summary>
public sealed class WebPageSettings : ContentAsset
{
    public string host = "";
}
