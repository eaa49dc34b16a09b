/*
 * Shows the contents of a reward as tiles in one container and closes again on the claim control
 * or the back key. Show fills the form and makes it visible, while Prepare only fills it, so a
 * caller using Prepare must set the visibility itself. Each Prepare empties the container first,
 * and closing leaves the tiles in place until the next one.
 */
using System.Globalization;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Items;
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Services.Analytics;
using Brindlecove.UI;
using Brindlecove.UI.Events;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The claim form for one reward: its currencies, items and heroes, with the rooms cleared when there are any.
/// What opens it has paid the reward already; the claim control and the back key close it and let a tutorial show.
/// </summary>
public sealed class UIFormClaimRewards : UIForm, IBackHandler
{
    public const string RoomsClearedPrefix = "Rooms Cleared: ";
    public const string MainMenuScreenName = "MainMenu";

    public Text? roomsClearedText;
    public RectTransform? container;

    private MetaAnalyticsHelper? _metaAnalyticsHelper;
    private UIInventoryHelper? _uiInventoryHelper;

    public void Construct(MetaAnalyticsHelper metaAnalyticsHelper, UIInventoryHelper uiInventoryHelper)
    {
        _metaAnalyticsHelper = metaAnalyticsHelper;
        _uiInventoryHelper = uiInventoryHelper;
    }

    public void Show(Reward reward)
    {
        Prepare(reward);
        SetVisibility(true, false);
    }

    /// <summary>
    /// A plain reward carries no room count, so zero is passed and the rooms line is hidden.
    /// </summary>
    public void Prepare(Reward reward) => Prepare(reward.items, reward.currencyValues, 0, reward.playerCharacters);

    public void Prepare(List<Item> items, List<CurrencyValue> currencyValues, int roomsCleared, List<PlayerCharacterId>? playerCharacters)
    {
        Clear();
        if (container is not null && _uiInventoryHelper is not null)
        {
            // The calls run in display order: currencies, then items, then characters, all added
            // to the same container.
            _uiInventoryHelper.PopulateRewardContainer(currencyValues, container.Transform);
            _uiInventoryHelper.PopulateRewardContainer(items, container.Transform);
            if (playerCharacters is not null)
                _uiInventoryHelper.PopulateRewardContainer(playerCharacters, container.Transform);
        }

        if (roomsClearedText is null)
            return;
        // At zero the line is only hidden and keeps its old text; at 3 it reads "Rooms Cleared:
        // 3".
        roomsClearedText.SceneObject.SetActive(roomsCleared > 0);
        if (roomsCleared > 0)
            roomsClearedText.text = RoomsClearedPrefix + roomsCleared.ToString(CultureInfo.InvariantCulture);
    }

    public void Clear()
    {
        if (container is null)
            return;
        // Counting down keeps the remaining indexes valid even if destroying a child takes it out
        // of the container at once.
        for (var i = container.Transform.ChildCount - 1; i >= 0; i--)
            container.Transform.GetChild(i).SceneObject.Destroy();
    }

    public void OnClaimButtonPressed()
    {
        _metaAnalyticsHelper?.LogScreen(MainMenuScreenName);
        SetVisibility(false, false);
        Tutorial.UIFormTutorial.Refresh();
    }

    public void OnBackEvent() => OnClaimButtonPressed();
}
