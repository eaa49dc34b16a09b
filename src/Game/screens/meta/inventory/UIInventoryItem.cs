/*
 * Draws one Item with sprites and colours looked up in the UIInventoryHelper, and hands itself to
 * a callback when pressed. Init stores the item, helper and callback, then paints everything.
 * RefreshRarity and RefreshUpgradeLevel repaint one part each from the stored item, which
 * UIInventoryScrollView uses after an upgrade signal; both do nothing before Init.
 */
using _Wickerby.Scripts.Meta.Items;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The tile of one owned item: type icon, item icon, rarity frame and the level caption; a tap reports the tile.</summary>
public class UIInventoryItem : Component
{
    public const string LevelCaption = "Lvl ";

    public Button? button;
    public ShapeIconGraphic? typeIconImage;
    public ShapeIconGraphic? itemIconImage;
    public Image? rarityFrameImage;
    public Text? nameText;
    public RectTransform? tutorialTarget;

    private Action<UIInventoryItem>? _onItemClicked;
    private UIInventoryHelper? _uiIntentoryHelper;
    private Item? _item;
    private bool bound;

    public Item? Item => _item;

    public Button? Button => button;

    public RectTransform? TutorialTarget => tutorialTarget;

    public void Init(Item item, UIInventoryHelper helper, Action<UIInventoryItem>? onItemClicked)
    {
        _item = item;
        _uiIntentoryHelper = helper;
        _onItemClicked = onItemClicked;
        typeIconImage?.Show(helper.GetItemTypeSprite(item.typeId));
        itemIconImage?.Show(helper.GetItemSprite(item.itemId));
        RefreshRarity();
        RefreshUpgradeLevel();
        // Init may run again for another item: bound keeps a second listener off the button, which
        // would report each tap twice, while OnClick reads the callback field and so uses the
        // newest one.
        if (!bound && button is not null)
        {
            bound = true;
            button.onClick.AddListener(OnClick);
        }
    }

    public void RefreshRarity()
    {
        if (rarityFrameImage is null || _item is null || _uiIntentoryHelper is null)
            return;
        var colour = _uiIntentoryHelper.GetRarityFrameColor(_item.rarityId);
        // An unknown rarity keeps the frame's present colour.
        if (colour is not null)
            rarityFrameImage.outlineColor = Color.FromHex(colour);
    }

    public void RefreshUpgradeLevel()
    {
        // upgradeLevel counts from 0, so a stored 0 reads "Lvl 1".
        if (nameText is not null && _item is not null)
            nameText.text = LevelCaption + (_item.upgradeLevel + 1).ToString(DisplayCulture.Culture);
    }

    public void OnClick() => _onItemClicked?.Invoke(this);
}
