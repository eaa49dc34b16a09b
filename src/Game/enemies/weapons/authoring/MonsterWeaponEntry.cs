using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>A weapon of a monster record, built on a child of the monster's "Weapons" object named after it.</summary>
public sealed class MonsterWeaponEntry
{
    [NotBlank]
    public string name = "";

    [Required]
    public BaseFireConfigProvider weapon = null!;
}
