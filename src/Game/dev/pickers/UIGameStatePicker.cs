using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.DevPanel;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Runtime;
using Engine.UI;

/// <summary>
/// The developer's game-state picker: one button per preset. A picked preset becomes the stored state (the
/// player's is kept aside first, see <see cref="DeveloperGameStateWriter"/>) and the meta scene is rebuilt on it.
/// </summary>
public sealed class UIGameStatePicker : Component
{
    public RawGameStateProviderCollection? _rawGameStateProviderCollection;
    public Func<Transform, UIGameStateButton>? buttonTemplate;
    public RectTransform? content;

    private IPlayerDataService? _playerDataService;
    private IRoutineRunner? _routineRunner;
    private Engine.Runtime.Scenes.SceneManager? _scenes;

    public void Construct(IPlayerDataService playerDataService, IRoutineRunner routineRunner)
    {
        _playerDataService = playerDataService;
        _routineRunner = routineRunner;
    }

    public override void OnCreate()
    {
        _scenes = Runtime.Scenes;
        if (buttonTemplate is null || content is null)
            return;
        foreach (var provider in _rawGameStateProviderCollection?.rawGameStateProviders ?? [])
            buttonTemplate(content.Transform).Init(provider, OnPickGameState);
    }

    public void OnPickGameState(RawGameState rawGameState)
    {
        if (new DeveloperGameStateWriter(Runtime.Preferences, Runtime.Log).Write(RawGameState.Serialize(rawGameState)))
            _routineRunner?.Run(CoReload());
    }

    // Runs on the app-wide runner: the scene that started it is unloaded on the way.
    public IEnumerator CoReload()
    {
        _playerDataService?.Reload();
        if (_scenes is null)
            yield break;
        yield return _scenes.UnloadSceneAsync(SceneNames.Meta);
        _scenes.LoadScene(SceneNames.Meta);
    }
}
