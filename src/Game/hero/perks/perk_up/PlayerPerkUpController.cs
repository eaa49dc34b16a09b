using System.Collections;
using _Wickerby.Scripts.Audio;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils.Extensions;
using Engine.Cameras;
using Engine.Diagnostics;
using Engine.Runtime;
using Engine.Sequencing;
using Engine.UI;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// The perk-up choice, run by the hero's view with the hero's input off: three perks of three families are
/// drawn and shown, the cards open at the intro's ready signal, a press grants the chosen perk during the
/// outro (its floating text first), the camera cuts to the end-of-room camera, and the outro's end signal
/// gives the hero its input back. An offer with fewer candidates shows empty cards that stay shut; with
/// none at all nothing is granted and the hero gets its input back at once.
/// </summary>
public sealed class PlayerPerkUpController : Component
{
    public const string ReadyMessage = "ready to chose perk";
    public const string ChoseMessage = "chose perk ";

    public PlayableDirector _perkupIntroDirector = null!;
    public PlayableDirector _perkupOutroDirector = null!;
    public SceneObject canvas = null!;
    public UIShapeIcon[] perkImages = [];
    public Button[] perkButtons = [];
    public Text[] perkNamesText = [];
    public AudioEvent introStart = new() { name = "core_perk_up_intro" };
    public AudioEvent outroStart = new() { name = "core_perk_up_outro" };
    public bool perkChoiceReady;

    private PerkLevelUpDropTable? _perkLevelUpDropTable;
    private UIPerkSettingLibrary? _uiPerkLibrary;
    private int _perkIndex = -1;
    private DamageTextManager? _damageTextManager;
    private LevelCameraController? _levelCameraController;
    private PerkManager? _perkManager;
    private PlayerView? _playerView;
    private PerkEventManager? _perkEventManager;
    private bool _outroIsComplete;
    private List<PerkDropTableSettings.PerkDrop?> _offer = new();

    /// <summary>The perks drawn for the running or last perk-up.</summary>
    public IReadOnlyList<PerkDropTableSettings.PerkDrop?> Offer => _offer;

    public PerkLevelUpDropTable? Table => _perkLevelUpDropTable;

    public bool OutroIsComplete => _outroIsComplete;

    public void Construct(
        PerkManager perkManager,
        PerkDropTableSettings perkDropTableSettings,
        UIPerkSettingLibrary uiPerkLibrary,
        DamageTextManager damageTextManager,
        LevelCameraController levelCameraController,
        PlayerView playerView,
        PerkEventManager perkEventManager,
        Engine.Mathematics.GameRandom random)
    {
        _perkManager = perkManager;
        _perkLevelUpDropTable = new PerkLevelUpDropTable(perkDropTableSettings, perkManager, random);
        _uiPerkLibrary = uiPerkLibrary;
        _damageTextManager = damageTextManager;
        _levelCameraController = levelCameraController;
        _playerView = playerView;
        _perkEventManager = perkEventManager;
        _perkupIntroDirector.SetGenericBinding(PerkUpTimelines.CameraTrack, levelCameraController.CameraBrain);
        _perkupOutroDirector.SetGenericBinding(PerkUpTimelines.CameraTrack, levelCameraController.CameraBrain);
        playerView.perkUpIntro = CoHandleIntro;
        WireButtonsAndSignals();
    }

    // The layout fills the fields after the component is added, so the wiring waits for the injection.
    private void WireButtonsAndSignals()
    {
        for (var i = 0; i < perkButtons.Length; i++)
        {
            var index = i;
            perkButtons[i].onClick.AddListener(() => OnPerkClicked(index));
        }

        _perkupIntroDirector.MarkerReached += (_, marker) =>
        {
            if (marker.Name == PerkUpTimelines.PerkChoiceReady)
                OnTimelinePerkChoiceReady();
        };
        _perkupOutroDirector.MarkerReached += (_, marker) =>
        {
            if (marker.Name == PerkUpTimelines.ActivatePlayerMovement)
                ActivatePlayerMovement();
        };
    }

    public IEnumerator CoHandleIntro()
    {
        var log = Runtime.Log;
        _offer = _perkLevelUpDropTable!.GetThree();
        perkChoiceReady = false;
        _perkIndex = -1;
        SetPerkButtonsInteractable(false);
        if (_offer.TrueForAll(d => d is null))
        {
            // Nothing left to offer: no perk, and the hero plays on.
            _playerView?.ActivatePlayerInput();
            yield break;
        }

        for (var i = 0; i < _offer.Count && i < perkImages.Length; i++)
        {
            var settings = _offer[i] is { } drop ? _uiPerkLibrary!.Get(drop.PerkId) : null;
            if (_offer[i] is { } missing && settings is null)
                log.Error("perkId " + missing.PerkId.name + "has no ui settings");
            perkImages[i].icon = settings?.Icon;
            perkNamesText[i].text = settings?.Name ?? _offer[i]?.PerkId.name ?? "";
        }

        canvas.SetActive(true);
        PostAudioEvent(introStart);
        _perkupIntroDirector.Time = 0f;
        _perkupIntroDirector.Play();
        log.Info(ReadyMessage);
        while (!perkChoiceReady)
            yield return null;
        yield return null;

        // Only the cards that hold a perk open.
        for (var i = 0; i < perkButtons.Length; i++)
            perkButtons[i].interactable = i < _offer.Count && _offer[i] is not null;
        while (_perkIndex < 0 || _perkIndex >= _offer.Count || _offer[_perkIndex] is null)
            yield return null;

        _perkupIntroDirector.Stop();
        _perkupIntroDirector.Time = 0f;
        SetPerkButtonsInteractable(false);
        var chosen = _offer[_perkIndex]!;
        canvas.SetActive(false);
        log.Info(ChoseMessage + _perkIndex);
        _damageTextManager?.OnPlayerAcquiredPerk(_uiPerkLibrary!.Get(chosen.PerkId));
        _perkLevelUpDropTable.ConsumeIfRequired(chosen);
        _perkManager!.AddPerkAndNotify(chosen.PerkId, PerkRewardLocation.PerkLevelUp);
        _outroIsComplete = false;
        _perkupOutroDirector.Time = 0f;
        _perkupOutroDirector.Play();
        yield return null;
        _levelCameraController?.InstantlyActiveEndLevelCam();
        PostAudioEvent(outroStart);
        while (!_outroIsComplete)
            yield return null;
    }

    /// <summary>A card's press; ignored until the cards are open and after the first choice.</summary>
    public void OnPerkClicked(int index)
    {
        if (_perkIndex >= 0 || !perkChoiceReady)
            return;
        _perkIndex = index;
    }

    public void OnTimelinePerkChoiceReady() => perkChoiceReady = true;

    public void ActivatePlayerMovement()
    {
        _outroIsComplete = true;
        _playerView?.ActivatePlayerInput();
    }

    public void SetPerkButtonsInteractable(bool interactable)
    {
        foreach (var button in perkButtons)
            button.interactable = interactable;
    }

    public void PostAudioEvent(AudioEvent audioEvent) => Runtime.Audio.PostEvent(audioEvent.name, SceneObject);
}
