using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>
/// Which heroes are owned, at which level, and which is selected: read from the stored state at creation,
/// every change written through. It fires nothing: the pages and rewards fire the hero signals.
/// <list type="bullet">
/// <item>A stored selection naming no hero falls back to the roster's first hero (not written back).</item>
/// <item>With no owned hero stored, the first hero is owned at level 0 and stored too, so levels paid for survive a restart.</item>
/// <item>A stored hero naming no roster hero is left out with a warning; its stored record stays as it is.</item>
/// </list>
/// </summary>
public partial class CharacterManager : ISelectedPlayerCharacterProvider, ICharacterOwnershipProvider, ICharacterLevelProvider
{
    private readonly SignalBus _signalBus;
    private readonly IPlayerDataService _playerDataService;
    private readonly MetaPlayerCharacterCollection _characterCollection;
    private readonly MetaPriceCollection _priceCollection;
    private readonly List<CharacterData> ownedCharacters = new();
    private PlayerCharacterId selectedPlayerCharacterId;

    public CharacterManager(
        SignalBus signalBus,
        IPlayerDataService playerDataService,
        MetaPlayerCharacterCollection characterCollection,
        RawCharacterConverter rawCharacterConverter,
        MetaPriceCollection priceCollection,
        Log log)
    {
        _signalBus = signalBus;
        _playerDataService = playerDataService;
        _characterCollection = characterCollection;
        _priceCollection = priceCollection;
        var defaultHero = characterCollection.configs[0].characterId;
        selectedPlayerCharacterId = characterCollection.GetFromShortId(playerDataService.GetSelectedCharacterIdentifier())?.characterId ?? defaultHero;

        var stored = playerDataService.GetOwnedCharacters();
        var loaded = rawCharacterConverter.LoadOwnedCharacters();
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i] is { } character)
                ownedCharacters.Add(character);
            else
                log.Warning($"Heroes: stored hero {i} (\"{stored[i]?.characterId}\") is not in the roster; it is kept in the stored state and left out.");
        }

        if (ownedCharacters.Count == 0)
        {
            ownedCharacters.Add(new CharacterData { characterId = defaultHero, upgradeLevel = 0 });
            playerDataService.AddOwnedCharacter(defaultHero.ShortId);
        }
    }

    public virtual PlayerCharacterId GetSelectedPlayerCharacterId() => selectedPlayerCharacterId;

    /// <summary>Selects and stores; no ownership test and no signal (the hero page fires PlayerCharacterChanged).</summary>
    public virtual void SetSelectedPlayerCharacterId(PlayerCharacterId characterId)
    {
        selectedPlayerCharacterId = characterId;
        _playerDataService.SetSelectedCharacterIdentifier(characterId.ShortId);
    }

    public virtual bool IsCharacterOwned(PlayerCharacterId characterId) => Find(characterId) is not null;

    /// <summary>Owns the hero at level 0 and stores it; nothing when owned already. No signal.</summary>
    public virtual void GrantOwnershipOfCharacter(PlayerCharacterId characterId)
    {
        if (IsCharacterOwned(characterId))
            return;
        ownedCharacters.Add(new CharacterData { characterId = characterId, upgradeLevel = 0 });
        _playerDataService.AddOwnedCharacter(characterId.ShortId);
    }

    public List<CharacterData> GetOwnedCharacters() => ownedCharacters;

    public virtual void SetCharacterLevel(PlayerCharacterId characterId, int level)
    {
        if (Find(characterId) is not { } character)
            return;
        character.upgradeLevel = level;
        _playerDataService.SetCharacterLevel(characterId.ShortId, level);
    }

    /// <summary>0 for a hero not owned.</summary>
    public virtual int GetCharacterLevel(PlayerCharacterId characterId) => Find(characterId)?.upgradeLevel ?? 0;

    public bool HasPurchasePrice(PlayerCharacterId characterId) => _priceCollection.Get(characterId) is not null;

    /// <summary>The unlock price; ask <see cref="HasPurchasePrice"/> first.</summary>
    public CurrencyValue GetPurchasePrice(PlayerCharacterId characterId) => _priceCollection.Get(characterId)!.currencyValue;

    public void IncrementCharacterLevel(PlayerCharacterId characterId)
    {
        if (Find(characterId) is not { } character)
            return;
        character.upgradeLevel++;
        _playerDataService.SetCharacterLevel(characterId.ShortId, character.upgradeLevel);
    }

    private CharacterData? Find(PlayerCharacterId characterId) => ownedCharacters.Find(c => ReferenceEquals(c.characterId, characterId));
}
