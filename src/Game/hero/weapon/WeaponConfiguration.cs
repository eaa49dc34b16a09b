using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>A hero weapon as the run uses it (content/weapons). So far its perks; clip, firing and bullets arrive with the weapon.</summary>
public sealed class WeaponConfiguration : ContentAsset
{
    /// <summary>The weapon's perk providers (content/weapon-behaviours); none when absent.</summary>
    public WeaponBehaviourSettings? behaviour;
}
