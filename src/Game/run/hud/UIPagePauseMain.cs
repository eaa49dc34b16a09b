using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.LevelLoot;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Meta.UI;
using Brindlecove.UI;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The pause page: the room reached, the perks gained in this run (not the ones brought from the meta game),
/// resume and leave. Time stops when its show begins and runs again only when its hide has ended, so its
/// transitions run on unscaled time. It listens to its own visibility from injection rather than its first
/// frame: it starts hidden, and its first frame would come only after the first show had begun.
/// </summary>
public sealed class UIPagePauseMain : UIPage
{
    public const string RoomTextFormat = "Room: {0}/30";

    public Text? progressText;
    public UIPerk[] uiPerks = [];
    public AudioState? pauseStateOn;
    public AudioState? pauseStateOff;
    public Button? resumeButton;
    public Button? leaveButton;

    private readonly Action<bool> visibilityBegan;
    private readonly Action<bool> visibilityEnded;
    private LootDropManager? _lootDropManager;
    private PerkManager.PerkCollection? _perkCollection;
    private UIPerkSettingLibrary? _uiPerkSettingLibrary;
    private GameDirector? _gameDirector;
    private CoreGameManager? _coreGameManager;
    private bool subscribed;
    private bool leaveWired;

    public UIPagePauseMain()
    {
        visibilityBegan = OnVisibilityChangeBegan;
        visibilityEnded = OnVisibilityChangeEnded;
    }

    public void Construct(LootDropManager lootDropManager, PerkManager.PerkCollection perkCollection, UIPerkSettingLibrary uiPerkSettingLibrary, GameDirector gameDirector, CoreGameManager coreGameManager)
    {
        _lootDropManager = lootDropManager;
        _perkCollection = perkCollection;
        _uiPerkSettingLibrary = uiPerkSettingLibrary;
        _gameDirector = gameDirector;
        _coreGameManager = coreGameManager;
        if (subscribed)
            return;
        subscribed = true;
        onVisibilityChangeBegan += visibilityBegan;
        onVisiblityChangeEnded += visibilityEnded;
    }

    public override void OnStart()
    {
        base.OnStart();
        if (leaveWired)
            return;
        leaveWired = true;
        leaveButton?.onClick.AddListener(OnLeaveCoreButtonClicked);
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        onVisibilityChangeBegan -= visibilityBegan;
        onVisiblityChangeEnded -= visibilityEnded;
    }

    public void Refresh()
    {
        RefreshProgress();
        RefreshPerks();
    }

    public void RefreshProgress()
    {
        if (progressText is not null && _lootDropManager is not null)
            progressText.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, RoomTextFormat, _lootDropManager.GetCurrentRoomNumber());
    }

    public void RefreshPerks()
    {
        var gained = _perkCollection?.CollectedPerksInCore ?? [];
        for (var i = 0; i < uiPerks.Length; i++)
        {
            var widget = uiPerks[i];
            var settings = i < gained.Count ? _uiPerkSettingLibrary?.Get(gained[i].PerkId) : null;
            if (settings is not null)
                widget.Init(settings);
            widget.SceneObject.SetActive(settings is not null);
        }
    }

    public void OnLeaveCoreButtonClicked() => HandleBackButton();

    public void HandleBackButton()
    {
        if (_gameDirector is null || _gameDirector.CanLeaveCoreAndGoToMeta())
            UIFormPopup.ShowQuitToMainMenu(OnPopupQuitClicked);
        else
            UIFormPopup.ShowQuitApp(OnPopupQuitClicked);
    }

    /// <summary>OK leaves the run (or, inside the tutorial campaign, the program); cancel keeps the game paused.</summary>
    public void OnPopupQuitClicked(bool isOk)
    {
        if (!isOk || _coreGameManager is null)
            return;
        if (_gameDirector is null || _gameDirector.CanLeaveCoreAndGoToMeta())
            SetSoundState(pauseStateOff);
        _coreGameManager.LeaveRun();
    }

    private void OnVisibilityChangeBegan(bool visible)
    {
        if (!visible)
            return;
        SetSoundState(pauseStateOn);
        Runtime.Time.TimeScale = 0f;
    }

    private void OnVisibilityChangeEnded(bool visible)
    {
        if (visible)
            return;
        Runtime.Time.TimeScale = 1f;
        SetSoundState(pauseStateOff);
    }

    private void SetSoundState(AudioState? state)
    {
        if (state is not null)
            Runtime.Audio.SetState(state.group, state.state);
    }
}
