/*
 * Switches between two looks for a hero, depending on whether it is owned. SetCharacter reads the
 * config and the ownership, toggles the two objects and writes just the text that belongs to the
 * visible look. Fill does the template work and needs no instance.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Characters;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>An owned hero's level out of the maximum, from the template; a locked hero's description instead.</summary>
public sealed class UICharacterLevelText : Component
{
    public const string CurrentLevelKey = "[CURRENT_LEVEL]";
    public const string MaxLevelKey = "[MAX_LEVEL]";

    public Text? text;
    public string template = "Level " + CurrentLevelKey + "/" + MaxLevelKey;
    public SceneObject? unlocked;
    public SceneObject? locked;
    public Text? descriptionText;

    private MetaPlayerCharacterCollection? _collection;
    private CharacterManager? _characterManager;

    public void Construct(MetaPlayerCharacterCollection collection, CharacterManager characterManager)
    {
        _collection = collection;
        _characterManager = characterManager;
    }

    public void SetCharacter(PlayerCharacterId id)
    {
        // An id without a config leaves the previous hero's texts and objects in place.
        if (_characterManager is null || _collection?.Get(id) is not { } config)
            return;
        var owned = _characterManager.IsCharacterOwned(id);
        unlocked?.SetActive(owned);
        locked?.SetActive(!owned);
        if (owned && text is not null)
            text.text = Fill(template, _characterManager.GetCharacterLevel(id), config.MaxLevel);
        else if (!owned && descriptionText is not null)
            descriptionText.text = config.UISettings.CharacterDescription;
    }

    /// <summary>
    /// Levels are stored from 0 but shown from 1, while the maximum is shown as it is: index 4 with
    /// a maximum of 50 turns the default template into "Level 5/50". A template may leave out
    /// either key.
    /// </summary>
    public static string Fill(string template, int levelIndex, int maxLevel) =>
        template
            .Replace(CurrentLevelKey, (levelIndex + 1).ToString(DisplayCulture.Culture), StringComparison.Ordinal)
            .Replace(MaxLevelKey, maxLevel.ToString(DisplayCulture.Culture), StringComparison.Ordinal);
}
