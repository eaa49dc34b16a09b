using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A button that shows one drop of its own table (an independent draw) and, pressed, consumes it and hands
/// its perk to the click handler. Without a drop, or pressed a second time, it does nothing.
/// </summary>
public sealed class UIPerkButton : Component
{
    public UIShapeIcon icon = null!;
    public Text nameText = null!;
    public Button? button;
    public IPerkButtonClickedHandler? onClickHandler;

    private UIPerkSettingLibrary? _uiSettings;
    private PerkLevelUpDropTable? _dropTable;
    private PerkDropTableSettings.PerkDrop? _currentDrop;

    public PerkDropTableSettings.PerkDrop? CurrentDrop => _currentDrop;

    public void Construct(UIPerkSettingLibrary uiSettings) => _uiSettings = uiSettings;

    private bool _wired;

    public void Init(PerkLevelUpDropTable table)
    {
        if (!_wired && button is not null)
        {
            _wired = true;
            button.onClick.AddListener(OnPerkSelected);
        }

        _dropTable = table;
        _currentDrop = table.GetOne(null);
        var settings = _currentDrop is null ? null : _uiSettings?.Get(_currentDrop.PerkId);
        icon.icon = settings?.Icon;
        nameText.text = settings?.Name ?? _currentDrop?.PerkId.name ?? "";
        if (button is not null)
            button.interactable = _currentDrop is not null;
    }

    public void OnPerkSelected()
    {
        if (onClickHandler is null || _currentDrop is not { } drop)
            return;
        _dropTable?.ConsumeIfRequired(drop);
        _currentDrop = null;
        if (button is not null)
            button.interactable = false;
        onClickHandler.OnClick(drop.PerkId);
    }
}
