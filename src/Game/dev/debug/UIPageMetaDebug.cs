using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;
using _Wickerby.Scripts.Meta.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>
/// The meta debug page: store the built-in tutorial state, reload the meta scene, copy the stored state to the
/// clipboard. Storing keeps the player's state aside first (<see cref="DeveloperGameStateWriter"/>).
/// </summary>
public sealed class UIPageMetaDebug : UIMetaPage
{
    private IPlayerDataService? _playerDataService;

    public void Construct(IPlayerDataService playerDataService) => _playerDataService = playerDataService;

    public void OnSetTutorialGameStateButtonPressed()
    {
        if (new DeveloperGameStateWriter(Runtime.Preferences, Runtime.Log).Write(TutorialGameState.Json))
            Reload();
    }

    public void Reload()
    {
        _playerDataService?.Reload();
        Runtime.Scenes.LoadScene(SceneNames.Meta);
    }

    public void CopyGameStateToClipboard() =>
        RawGameState.CopyCurrentToClipboard(Runtime.Preferences, text => Runtime.Platform.Clipboard = text);
}
