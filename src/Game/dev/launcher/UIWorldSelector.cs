using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.UI.Playtest;
using Engine.Runtime;

/// <summary>The launcher's list of worlds: a pick is written straight into the run configuration. The first world is picked on opening.</summary>
public sealed class UIWorldSelector : UILauncherSelector<WorldSettingsProvider>
{
    public WorldSettingsProviderCollection? worlds;
    public Func<Transform, UIWorldElement>? worldElementTemplate;

    protected override IEnumerable<WorldSettingsProvider> Items => worlds?.worldSettings ?? [];

    protected override void AddElement(Transform parent, WorldSettingsProvider world) =>
        worldElementTemplate?.Invoke(parent).Init(world, OnWorldSelected);

    public void OnWorldSelected(WorldSettingsProvider provider) =>
        Pick(provider.name, config => config.worldSettings = provider.worldSettings);
}
