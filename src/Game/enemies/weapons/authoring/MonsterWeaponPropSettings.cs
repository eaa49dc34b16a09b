using System.Numerics;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// The gun a monster holds: where the rig's weapon slot sits in the model (facing right; a left-facing
/// monster mirrors it), where the muzzle sits on the gun, and what kind of gun it is.
/// </summary>
public sealed partial class MonsterWeaponPropSettings
{
    public PropKind kind;
    public Vector2 slot = new(0.7f, 0.1f);
    public Vector2 muzzle = new(0.9f, 0f);

    /// <summary>How long the muzzle flash of a humanoid's gun plays (seconds).</summary>
    [Positive]
    public float muzzleFlashDuration = 0.08f;
}
