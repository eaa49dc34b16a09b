using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

/// <summary>The launcher's list of heroes: a pick is written straight into the run configuration; nothing is picked on opening.</summary>
public sealed class UICharacterSelector : UILauncherSelector<PlayerCharacterConfiguration>
{
    public PlayerCharacterConfigurationCollection? characters;
    public Func<Transform, UICharacterElement>? characterElementTemplate;

    protected override IEnumerable<PlayerCharacterConfiguration> Items => characters?.characters ?? [];

    protected override void AddElement(Transform parent, PlayerCharacterConfiguration character) =>
        characterElementTemplate?.Invoke(parent).Init(character, OnCharacterSelected);

    public void OnCharacterSelected(PlayerCharacterConfiguration character) =>
        Pick(character.name, config => config.playerCharacterConfiguration = character);
}
