/*
 * Passes one hero on to the special perk view and to each level row, lending the rows the perk
 * helper received in Construct.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>The hero's info box: its special perk and its level rows.</summary>
public sealed class UICharacterInfobox : Component
{
    public UISpecialPerkInfo? _uiSpecialPerkInfo;
    public UICharacterLevelInfo[] levelInfos = [];

    private CharacterPerkHelper? _characterPerkHelper;

    public void Construct(CharacterPerkHelper characterPerkHelper) => _characterPerkHelper = characterPerkHelper;

    public void SetCharacter(PlayerCharacterId id)
    {
        // Before Construct nothing is updated, not even the perk view, which does not need the
        // helper.
        if (_characterPerkHelper is null)
            return;
        _uiSpecialPerkInfo?.Setup(id);
        foreach (var row in levelInfos)
            row.Init(id, _characterPerkHelper);
    }
}
