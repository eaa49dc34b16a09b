/*
 * Binds one hero config to a tappable portrait. Init stores the config and the callback and draws
 * the icon and frame; OnStart hooks up the button, and OnButtonClick hands the stored config to
 * the callback.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>A hero's portrait: its icon in a frame of its colour; a tap reports the hero.</summary>
public sealed class UICharacterPortrait : Component
{
    public Button? button;
    public ShapeIconGraphic? icon;
    public Image? frame;
    public Action<MetaPlayerCharacterConfig>? callback;

    private MetaPlayerCharacterConfig? _metaPlayerCharacterConfig;

    public MetaPlayerCharacterConfig? Config => _metaPlayerCharacterConfig;

    public void Init(MetaPlayerCharacterConfig config, Action<MetaPlayerCharacterConfig>? onSelected)
    {
        _metaPlayerCharacterConfig = config;
        callback = onSelected;
        icon?.Show(config.UISettings.Icon);
        if (frame is not null)
            frame.outlineColor = Color.FromHex(config.UISettings.FrameColor);
    }

    /// <summary>
    /// Looks up the config by id first. If there is none, the portrait keeps its earlier config,
    /// look and callback.
    /// </summary>
    public void Init(PlayerCharacterId id, UIInventoryHelper helper, Action<MetaPlayerCharacterConfig>? onSelected)
    {
        if (helper.GetMetaCharacterConfig(id) is { } config)
            Init(config, onSelected);
    }

    public override void OnStart() => button?.onClick.AddListener(OnButtonClick);

    public void OnButtonClick()
    {
        // A tap before Init has no hero to report and is dropped.
        if (_metaPlayerCharacterConfig is not null)
            callback?.Invoke(_metaPlayerCharacterConfig);
    }
}
