using _Wickerby.Scripts.Meta.Data;
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.Meta.Characters;

public partial class CharacterManager
{
    /// <summary>Turns stored heroes into owned-hero entries by short id.</summary>
    public sealed class RawCharacterConverter
    {
        private readonly IPlayerDataService _playerDataService;
        private readonly MetaPlayerCharacterCollection _characterCollection;

        public RawCharacterConverter(IPlayerDataService playerDataService, MetaPlayerCharacterCollection characterCollection)
        {
            _playerDataService = playerDataService;
            _characterCollection = characterCollection;
        }

        /// <summary>One entry per stored hero, in stored order; none where the short id names no roster hero.</summary>
        public List<CharacterData?> LoadOwnedCharacters() => _playerDataService.GetOwnedCharacters().ConvertAll(CreateCharacterData);

        public CharacterData? CreateCharacterData(RawCharacter? rawCharacter) =>
            rawCharacter is not null && _characterCollection.GetFromShortId(rawCharacter.characterId) is { } config
                ? new CharacterData { characterId = config.characterId, upgradeLevel = rawCharacter.upgradeLevel }
                : null;
    }
}
