using Engine.Animation;

namespace _Wickerby.Scripts.Core.Enemy.Grunt;

/// <summary>A sniper's gun: its laser sight is the prop animator's bool "LaserActive".</summary>
public sealed class MonsterSniperWeaponPropAnimationController : MonsterWeaponProp
{
    public const string LaserActiveName = "LaserActive";
    public static readonly int LaserActive = AnimatorParameters.StringToHash(LaserActiveName);

    public Animator? animator;

    public bool IsLaserActive => animator?.GetBool(LaserActive) ?? false;

    public void SetLaserActive(bool active) => animator?.SetBool(LaserActive, active);
}
