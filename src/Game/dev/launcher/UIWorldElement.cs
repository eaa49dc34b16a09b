using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Meta.Campaigns;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Playtest;

/// <summary>
/// One entry of the developer lists of worlds: a run's world for the launcher, or a campaign for the campaign
/// picker. The launcher's first entry selects itself, so a world is always picked.
/// </summary>
public sealed class UIWorldElement : Component
{
    public Text? weaponNameText;
    public Button? button;

    private WorldSettingsProvider? _worldSettings;
    private Action<WorldSettingsProvider>? _worldSelectedCallback;
    private MetaWorldSettings? _metaWorldSettings;
    private Action<MetaWorldSettings>? _metaWorldSelectedCallback;

    public void Init(WorldSettingsProvider worldSettings, Action<WorldSettingsProvider> onWorldSelected)
    {
        if (weaponNameText is not null)
            weaponNameText.text = worldSettings.name;
        _worldSettings = worldSettings;
        _worldSelectedCallback = onWorldSelected;
        button?.onClick.AddListener(OnButtonDown);
        if (Transform.Parent is { } parent && parent.Children.Count > 0 && parent.Children[0] == Transform)
            OnButtonDown();
    }

    public void InitMeta(MetaWorldSettings worldSettings, Action<MetaWorldSettings> onWorldSelected)
    {
        if (weaponNameText is not null)
            weaponNameText.text = worldSettings.UICampaignSettings.WorldName;
        _metaWorldSettings = worldSettings;
        _metaWorldSelectedCallback = onWorldSelected;
        button?.onClick.AddListener(OnButtonDown);
    }

    public void OnButtonDown()
    {
        if (_worldSelectedCallback is not null && _worldSettings is not null)
            _worldSelectedCallback(_worldSettings);
        if (_metaWorldSelectedCallback is not null && _metaWorldSettings is not null)
            _metaWorldSelectedCallback(_metaWorldSettings);
    }
}
