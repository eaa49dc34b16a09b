using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Perks;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One level row of the hero's info box: the perk the hero gains at <see cref="level"/>, locked until it gets there.</summary>
public sealed class UICharacterLevelInfo : Component
{
    public enum PerkDisplayType
    {
        Personal = 0,
        Shared = 1,
    }

    public int level = 10;
    public Text? description;
    public PerkDisplayType perkDisplayType;
    public SceneObject? lockedOverlay;

    public void Init(PlayerCharacterId id, CharacterPerkHelper helper)
    {
        if (!helper.IsCharacterOwned(id))
        {
            lockedOverlay?.SetActive(false);
            return;
        }

        var perk = perkDisplayType == PerkDisplayType.Shared
            ? helper.GetSharedForCharacterAtLevel(id, level)
            : helper.GetSpecialForCharacterAtLevel(id, level);
        if (description is not null)
            description.text = perk?.MechanicDescription ?? "";
        lockedOverlay?.SetActive(helper.GetUpgradeLevel(id) < level);
    }
}
