using _Wickerby.Scripts.Meta.Tutorials;
using _Wickerby.Scripts.Meta.UI.PageElements;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// An early form of the page-element manager that nothing binds: it keeps what it is given and applies
/// nothing. The elements ask <see cref="PageElements.MetaPageElementManager"/>.
/// </summary>
public sealed class MetaPageElementManager
{
    private readonly MetaTutorialManager _metaTutorialManager;
    private readonly MetaPageElemenetStateConfigCollection _configs;

    public MetaPageElementManager(MetaTutorialManager metaTutorialManager, MetaPageElemenetStateConfigCollection configs)
    {
        _metaTutorialManager = metaTutorialManager;
        _configs = configs;
    }

    public MetaTutorialManager TutorialManager => _metaTutorialManager;

    public MetaPageElemenetStateConfigCollection Configs => _configs;

    public void ApplyConfig(MetaPageElementStateConfig config)
    {
    }
}
