using Engine.Runtime;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>Opens one of the maker's documents when its button is clicked.</summary>
public sealed class UIWebPageButton : Component
{
    public WebPageHelper.WebPage webPage;

    private WebPageSettings settings = new();

    public void Construct(WebPageSettings settings) => this.settings = settings;

    public void OnButtonClick() => WebPageHelper.OpenWebPage(webPage, settings);
}
