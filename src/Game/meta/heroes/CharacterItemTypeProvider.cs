using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Meta.Characters;

/// <summary>The item type whose price table prices hero levels.</summary>
public sealed class CharacterItemTypeProvider
{
    private readonly ItemTypeId _characterItemTypeId;

    public CharacterItemTypeProvider(ItemTypeId characterItemTypeId) => _characterItemTypeId = characterItemTypeId;

    public ItemTypeId CharacterItemTypeId => _characterItemTypeId;
}
