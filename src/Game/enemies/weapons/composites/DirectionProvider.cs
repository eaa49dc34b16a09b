using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Model;
using _Wickerby.Scripts.Utils;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// Where a lunge or a launcher's shot points. <see cref="DirectionMode.World"/> hands the stored vector back as it
/// is (not turned, not normalised, so its length scales a launcher's speed); the other modes turn their vector
/// counter-clockwise by the offset, whichever way the monster faces. An unknown mode gives (0, 0).
/// </summary>
public sealed partial class DirectionProvider
{
    public DirectionMode directionMode;
    public BlackboardVector2Wrapper blackboardDirection = new();
    public Vector2 worldDirection = new(1f, 0f);
    public Transform? firePoint;

    /// <summary>The fire point's object below the monster's root, found when the owner is set up; empty for none.</summary>
    public string firePointPath = "";
    public MonsterWeaponPropController? monsterWeaponPropController;
    public bool useOffset;
    public float degreesOffset;

    public void SetFirePoint(Transform point) => firePoint = point;

    public void SetOffset(float degrees) => degreesOffset = degrees;

    /// <summary>Fills what authoring leaves to the monster: its blackboard, its fire point by path and its prop.</summary>
    public void Init(MonsterActorFacade monster)
    {
        blackboardDirection.blackboard ??= monster.Blackboard;
        if (firePoint is null && firePointPath.Length > 0)
            firePoint = Engine.Behaviour.GraphComponentBinding.Find(monster.SceneObject, firePointPath)?.Transform;
        monsterWeaponPropController ??= monster.GetComponent<MonsterWeaponPropController>();
    }

    public Vector2 GetDirection()
    {
        Vector2 v;
        switch (directionMode)
        {
            case DirectionMode.World:
                return worldDirection;
            case DirectionMode.Blackboard:
                v = blackboardDirection.Value;
                break;
            case DirectionMode.FirePoint:
                v = Right(firePoint);
                break;
            case DirectionMode.MonsterWeaponPropFirePoint:
                v = Right(monsterWeaponPropController?.FirePoint);
                break;
            default:
                return Vector2.Zero;
        }

        return useOffset ? MonsterActorFacade.FireConfig.Shot.Rotate(v, degreesOffset) : v;
    }

    private static Vector2 Right(Transform? t)
    {
        if (t is null)
            return Vector2.Zero;
        var r = t.Right;
        return new Vector2(r.X, r.Y);
    }
}
