/*
 * Sells player upgrades one at a time and reveals each with a roulette. Showing the page runs
 * Refresh, which sets the button, elements, breadcrumb, price and count from the
 * PlayerUpgradeManager before the page becomes visible. A press buys at once; CoUpgradeAnimation
 * afterwards only presents the newest entry, fills the result page and makes it the album's active
 * page. OnUpdate ends the button's cooldown. Construct has to come first: without a manager,
 * presses do nothing.
 */
using System.Collections;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Input;
using _Wickerby.Data.Id;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The player power page: one element per upgrade type with its bought level, and the purchase of the next
/// upgrade in the configured order. A purchase plays a roulette that hops over the elements for a while, then
/// lands on the type actually bought (it draws nothing) and gives way to the result page. The purchase
/// button rests for a cooldown of game time after each press.
/// </summary>
public sealed class UIPagePlayerPowerLevel : UIMetaPage
{
    public enum UpgradeButtonMode
    {
        Available = 1,
        RequiresHigherPlayerLevel = -1,
        FullyUpgraded = -2,
    }

    /// <summary>Purchases this page offers at most, whatever the order's length.</summary>
    public const int MaxOfferedPurchases = 79;
    public const string UpgradedOnceText = "Upgraded 1 Time";
    public const string UpgradedTimesTemplate = "Upgraded {0} Times";

    public UIPlayerUpgradeElement[] upgrades = [];
    public Button? purchaseUpgradeButton;
    public SceneObject? textFullyUpgradedContainer;
    public SceneObject? textNeedsHigherPlayerLevel;
    public Text? nextUpgradesAtLevelText;
    public Text? upgradeCountText;
    public UIPrice? upgradePrice;
    public SceneObject? breadcrumb;
    public UIPagePlayerUpgradeResult? uiPagePlayerUpgradeResult;
    public string rouletteAudioStart = "roulette_start";
    public float buttonCooldownSeconds = 1f;
    public float rouletteElementTick = 0.2f;
    public float rouletteDurationBeforeResult = 2f;

    /// <summary>
    /// Negative infinity makes the cooldown count as over before the first press.
    /// </summary>
    private float _lastButtonPressTime = float.NegativeInfinity;
    private PlayerUpgradeManager? _playerUpgradeManager;
    private MetaAnalyticsHelper? _metaAnalyticsHelper;
    private Routine? _roulette;

    public bool IsRouletteRunning => _roulette is { IsRunning: true };

    public void Construct(PlayerUpgradeManager playerUpgradeManager, MetaAnalyticsHelper metaAnalyticsHelper, UIFormNotifyText notifyText, UIFormNotEnoughCurrency notEnoughCurrency)
    {
        _playerUpgradeManager = playerUpgradeManager;
        _metaAnalyticsHelper = metaAnalyticsHelper;
    }

    public override void OnStart()
    {
        base.OnStart();
        RefreshSkillIcons();
    }

    public override void SetVisibility(bool visible, bool immediate = false)
    {
        // Refreshing before the base call means the page never starts to appear with values from
        // its last visit. Hiding skips it.
        if (visible)
            Refresh();
        base.SetVisibility(visible, immediate);
    }

    public void Refresh()
    {
        RefreshUpgradeButtonAvailability();
        RefreshSkillIcons();
        RefreshBreadcrumb();
        // Has to follow RefreshUpgradeButtonAvailability: at the purchase cap it hides the button
        // that the earlier call may just have turned on.
        RefreshUpgradePrice();
        RefreshUpgradeCountText();
    }

    public void RefreshSkillIcons()
    {
        if (_playerUpgradeManager is not { } m)
            return;
        var data = m.PlayerUpgradeDataCollection;
        // Elements and upgrade types are paired by index, up to the shorter of the two lists.
        // Elements beyond the data keep what they show.
        for (var k = 0; k < data.GetCount() && k < upgrades.Length; k++)
        {
            var d = data.GetAtIndex(k);
            upgrades[k].Init(d, m.CountUpgradeLevelsForUpgradeType(d.PlayerUpgradeType));
        }
    }

    public void RefreshUpgradeButtonAvailability()
    {
        if (_playerUpgradeManager is not { } m)
            return;
        // Checked first, so that the level requirement of a next upgrade is only asked for while
        // there is one.
        if (!m.HasMoreUpgrades)
        {
            SetUpgradeButtonMode(UpgradeButtonMode.FullyUpgraded);
            return;
        }

        if (m.HasHighEnoughPlayerLevelForNextUpgrade())
        {
            SetUpgradeButtonMode(UpgradeButtonMode.Available);
            return;
        }

        SetUpgradeButtonMode(UpgradeButtonMode.RequiresHigherPlayerLevel);
        // The index counts from zero and the text names the level after the current one: at index
        // 4 the player is on level 5 and the text says 6.
        if (nextUpgradesAtLevelText is not null)
            nextUpgradesAtLevelText.text = (m.GetPlayerLevelIndex() + 2).ToString(DisplayCulture.Culture);
    }

    public void SetUpgradeButtonMode(UpgradeButtonMode mode)
    {
        // Each mode shows its own object and hides the other two, so callers need not undo the
        // previous mode.
        purchaseUpgradeButton?.SceneObject.SetActive(mode == UpgradeButtonMode.Available);
        textNeedsHigherPlayerLevel?.SetActive(mode == UpgradeButtonMode.RequiresHigherPlayerLevel);
        textFullyUpgradedContainer?.SetActive(mode == UpgradeButtonMode.FullyUpgraded);
    }

    public void RefreshBreadcrumb() => breadcrumb?.SetActive(_playerUpgradeManager?.CanUpgrade() ?? false);

    public void RefreshUpgradePrice()
    {
        if (_playerUpgradeManager is not { } m)
            return;
        // The cap wins over the order's length: at 79 purchases the button goes even if more
        // upgrades exist, and the price is left as it was.
        if (m.UpgradeCount >= MaxOfferedPurchases)
        {
            purchaseUpgradeButton?.SceneObject.SetActive(false);
            return;
        }

        if (m.HasMoreUpgrades)
            upgradePrice?.SetPrice(m.GetUpgradePrice());
    }

    public void RefreshUpgradeCountText()
    {
        if (upgradeCountText is null || _playerUpgradeManager is null)
            return;
        var n = _playerUpgradeManager.UpgradeCount;
        upgradeCountText.text = n switch
        {
            0 => "",
            1 => UpgradedOnceText,
            _ => string.Format(DisplayCulture.Culture, UpgradedTimesTemplate, n),
        };
    }

    public void OnUpgradeButtonPressed()
    {
        if (_playerUpgradeManager is not { } m || !m.CanUpgrade())
            return;
        ActivateButtonCooldown();
        // The purchase is complete before the animation starts, so the analytics count includes it
        // and the routine finds it as the newest entry. Interrupting the roulette does not undo
        // it.
        m.PurchaseUpgrade();
        _metaAnalyticsHelper?.OnPlayerUpgrade(m.UpgradeCount);
        _roulette = StartRoutine(CoUpgradeAnimation());
    }

    public void ActivateButtonCooldown()
    {
        if (purchaseUpgradeButton is not null)
            purchaseUpgradeButton.interactable = false;
        _lastButtonPressTime = Time.Time;
    }

    /// <summary>
    /// The comparison is strict: after a press at 10 s with a cooldown of 1 s, the button returns
    /// on the first frame later than 11 s.
    /// </summary>
    public bool IsButtonCooldownOver() => Time.Time > _lastButtonPressTime + buttonCooldownSeconds;

    /// <summary>
    /// Gives -1 when no element has this type, which CoUpgradeAnimation takes as nothing to land
    /// on.
    /// </summary>
    public int GetIndex(PlayerUpgradeType type) => Array.FindIndex(upgrades, e => ReferenceEquals(e.PlayerUpgradeType, type));

    public IEnumerator CoUpgradeAnimation()
    {
        if (_playerUpgradeManager is not { } m)
            yield break;
        PostAudioEvent(rouletteAudioStart);
        purchaseUpgradeButton?.SceneObject.SetActive(false);
        var entry = m.GetNewestUpgradeEntry();
        var target = GetIndex(entry.upgradeType);
        var n = upgrades.Length;
        var random = Runtime.Random;
        var c = n > 0 ? random.Range(0, n) : 0;
        var end = Time.Time + rouletteDurationBeforeResult;
        // Since the test below is strict, the first tick waits for a frame on which time has moved
        // on. At 0.2 s apart, at most ten ticks fit into the 2 s.
        var nextTick = Time.Time;
        while (Time.Time < end)
        {
            if (n > 0 && Time.Time > nextTick)
            {
                // Plays on the current element before choosing the next. With five elements and c
                // at 3, the draw is 3 to 6, which wraps to 3, 4, 0 or 1, leaving out 2.
                upgrades[c].PlayRouletteTickAnimation();

                // Zero to n - 2 places on: never onto the element just before. One element stays put.
                c = n > 1 ? random.Range(c, c + n - 1) % n : c;
                nextTick = Time.Time + rouletteElementTick;
            }

            yield return null;
        }

        // A bought type without an element has nothing to land on: straight to the result.
        if (target >= 0)
        {
            var element = upgrades[target];
            element.PlayRouletteLandAnimation();
            yield return new WaitSeconds(0.1f);
            // The press does not refresh the elements, so a newly bought type can stay locked on
            // screen until the roulette lands on it.
            if (element.IsLocked())
                element.SetUnlocked();
            while (element._animation is { isPlaying: true })
                yield return null;
        }

        yield return new WaitSeconds(0.2f);
        // The result page is filled before it is activated, so it does not open with the previous
        // upgrade's texts.
        uiPagePlayerUpgradeResult?.Prepare(entry);
        SetVisibility(false, true);
        if (pageAlbum is not null && uiPagePlayerUpgradeResult is not null)
            pageAlbum.SetActivePage(uiPagePlayerUpgradeResult);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        // Replays the reveal of the newest purchase without buying anything. It needs at least one
        // purchase, because the routine reads the newest entry, and it does not start over a
        // running roulette.
        if (Runtime.Input.GetKeyDown(Key.Digit1) && _playerUpgradeManager is { UpgradeCount: > 0 } && !IsRouletteRunning)
            _roulette = StartRoutine(CoUpgradeAnimation());
        // Restores only the interactable flag; whether the button is visible stays with
        // SetUpgradeButtonMode. A button made non-interactable elsewhere is also re-enabled here
        // once the cooldown is over.
        if (purchaseUpgradeButton is { interactable: false } && IsButtonCooldownOver())
            purchaseUpgradeButton.interactable = true;
    }
}
