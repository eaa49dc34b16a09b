using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>
/// One page of a meta tutorial as the screens build it. Pages and forms are named by their objects' names in
/// the meta scene ("UIPageMain", "UIFormClaimRewards"); a hardwired overlay names its button the same way.
/// </summary>
public sealed class MetaTutorialPageSpec
{
    public MetaTutorialId tutorial = null!;
    public MetaTutorialPageKind kind = MetaTutorialPageKind.Overlay;
    public string text = "";

    // Overlay and walk-through pages.
    public string targetPage = "";
    public UITutorialPage.TutorialObjects.TutorialButtonMode mode;
    public string button = "";
    public bool completesTutorial;
    public string trackingSuffix = "";
    public string[] fastForward = [];
    public string[] blockingForms = [];
    public int relays = 1;

    // Dialogue pages.
    public string[] whitelist = [];
    public string[] blacklist = [];
}
