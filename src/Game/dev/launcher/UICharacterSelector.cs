using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;
using Engine.UI;

/// <summary>The launcher's list of heroes: a pick is written straight into the run configuration; nothing is picked on opening.</summary>
public sealed class UICharacterSelector : Component
{
    public PlayerCharacterConfigurationCollection? characters;
    public Func<Transform, UICharacterElement>? characterElementTemplate;
    public RectTransform? content;
    public Text? selectedItemText;

    private CoreLaunchConfig? _coreLaunchConfig;

    public void Construct(CoreLaunchConfig coreLaunchConfig) => _coreLaunchConfig = coreLaunchConfig;

    public override void OnStart() => PopulateList();

    public void PopulateList()
    {
        foreach (var character in characters?.characters ?? [])
            AddListElement(character);
    }

    public void AddListElement(PlayerCharacterConfiguration character)
    {
        if (characterElementTemplate is null || content is null)
            return;
        characterElementTemplate(content.Transform).Init(character, OnCharacterSelected);
    }

    public void OnCharacterSelected(PlayerCharacterConfiguration character)
    {
        if (_coreLaunchConfig is not null)
            _coreLaunchConfig.playerCharacterConfiguration = character;
        if (selectedItemText is not null)
            selectedItemText.text = character.name;
    }
}
