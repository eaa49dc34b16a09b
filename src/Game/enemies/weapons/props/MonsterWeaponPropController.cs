using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Model;

/// <summary>
/// The monster's hold on its weapon prop: the rig's weapon slot and the prop in it, whose muzzle shots may use.
/// The drawn model is mirrored by the monster's facing rather than turned, so the slot follows the facing
/// itself, as a mirrored rig would carry it: a left-facing monster holds the gun on its left, pointing left.
/// <see cref="AimDegrees"/> turns the gun up from straight ahead in the model's own frame, before the mirror.
/// A humanoid's arms hold the slot themselves (<see cref="followsFacing"/> off).
/// </summary>
public sealed class MonsterWeaponPropController : Component
{
    public const string WeaponSlotName = "weapon_slot";

    private static readonly Quaternion Mirror = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

    public MonsterWeaponProp? weaponProp;
    public Transform? weaponPropContainer;

    /// <summary>Off, the slot is left where whoever holds it put it (a humanoid's arms).</summary>
    public bool followsFacing = true;

    private MonsterActorFacade? _monster;
    private Vector3? _slotRest;

    /// <summary>The muzzle, with the slot turned to the monster's facing first.</summary>
    public Transform? FirePoint
    {
        get
        {
            FollowFacing();
            return weaponProp?.FirePoint;
        }
    }

    /// <summary>Degrees the gun is turned up from straight ahead (the aiming view sets it).</summary>
    public float AimDegrees { get; set; }

    /// <summary>The slot; authoring takes the first descendant named "weapon_slot", depth first.</summary>
    public Transform? WeaponPropContainer => weaponPropContainer ??= SceneObject.FindDescendant(WeaponSlotName, depthFirst: true)?.Transform;

    public override void OnLateUpdate() => FollowFacing();

    public void FollowFacing()
    {
        if (!followsFacing || WeaponPropContainer is not { } slot)
            return;
        _monster ??= GetComponent<MonsterActorFacade>();
        var rest = _slotRest ??= slot.LocalPosition;
        bool left = (_monster?.GetFacingModifier() ?? 1f) < 0f;
        var aim = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, AimDegrees * (MathF.PI / 180f));
        slot.LocalRotation = left ? Mirror * aim : aim;
        slot.LocalPosition = new Vector3(left ? -MathF.Abs(rest.X) : MathF.Abs(rest.X), rest.Y, rest.Z);
    }
}
