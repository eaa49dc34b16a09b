/*
 * Fills a launcher row from a hero's configuration and, when its button is clicked, passes that
 * same configuration to the callback, through which the selector records the pick.
 */
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;
using Engine.UI;

/// <summary>One hero of the launcher's list; pressing it picks the hero.</summary>
public sealed class UICharacterElement : Component
{
    public Text? characterNameText;
    public Button? button;

    private PlayerCharacterConfiguration? _characterConfiguration;
    private Action<PlayerCharacterConfiguration>? _characterSelectedCallback;

    public void Init(PlayerCharacterConfiguration characterConfiguration, Action<PlayerCharacterConfiguration> onCharacterSelectedCallback)
    {
        if (characterNameText is not null)
            characterNameText.text = characterConfiguration.name;
        _characterConfiguration = characterConfiguration;
        _characterSelectedCallback = onCharacterSelectedCallback;
        // Each call adds a listener, so Init belongs once to each new element.
        button?.onClick.AddListener(OnButtonDown);
    }

    /// <summary>
    /// A press before Init does nothing.
    /// </summary>
    public void OnButtonDown()
    {
        if (_characterSelectedCallback is not null && _characterConfiguration is not null)
            _characterSelectedCallback(_characterConfiguration);
    }
}
