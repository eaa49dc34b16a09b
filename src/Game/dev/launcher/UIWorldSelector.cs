using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.UI.Playtest;
using Engine.Runtime;
using Engine.UI;

/// <summary>The launcher's list of worlds: a pick is written straight into the run configuration. The first world is picked on opening.</summary>
public sealed class UIWorldSelector : Component
{
    public WorldSettingsProviderCollection? worlds;
    public Func<Transform, UIWorldElement>? worldElementTemplate;
    public RectTransform? content;
    public Text? selectedItemText;

    private CoreLaunchConfig? _coreLaunchConfig;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    public override void OnStart() => PopulateList();

    public void PopulateList()
    {
        foreach (var world in worlds?.worldSettings ?? [])
            AddListElement(world);
    }

    public void AddListElement(WorldSettingsProvider world)
    {
        if (worldElementTemplate is null || content is null)
            return;
        worldElementTemplate(content.Transform).Init(world, OnWorldSelected);
    }

    public void OnWorldSelected(WorldSettingsProvider provider)
    {
        if (_coreLaunchConfig is not null)
            _coreLaunchConfig.worldSettings = provider.worldSettings;
        if (selectedItemText is not null)
            selectedItemText.text = provider.name;
    }
}
