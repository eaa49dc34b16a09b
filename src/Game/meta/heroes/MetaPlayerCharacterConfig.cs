using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>One hero of the roster. Levels run 0 to 79 and are shown + 1, up to <see cref="MaxLevel"/>.</summary>
public sealed class MetaPlayerCharacterConfig : ContentAsset
{
    public const int MaxLevelShown = 80;

    public PlayerCharacterId characterId = null!;
    public PlayerCharacterAttributes? _playerCharacterAttributes;

    /// <summary>The hero's meta-scene model, by content name.</summary>
    public string metaCharacter = "";

    /// <summary>The hero's run configuration, by content name; the run launcher takes it.</summary>
    public string coreCharacter = "";
    public RarityId? rarityId;
    public MetaPlayerCharacterUISettings uiSettings = new();
    public PerkId? specialPerkId;
    public bool isAvailableForPurchase = true;

    public PlayerCharacterId PlayerCharacterId => characterId;

    public PlayerCharacterAttributes? CharacterAttributes => _playerCharacterAttributes;

    public string MetaCharacterAssetReference => metaCharacter;

    public string CoreCharacter => coreCharacter;

    public RarityId? RarityId => rarityId;

    public MetaPlayerCharacterUISettings UISettings => uiSettings;

    public PerkId? SpecialPerkId => specialPerkId;

    public int MaxLevel => MaxLevelShown;
}
