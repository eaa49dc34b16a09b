using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The hero as rooms and their sequences see it: a component on the hero's object that hands each call to
/// the hero's view and movement controller. Firing and the controls go together. The shared sequences drive
/// the hero's own directors (<see cref="HeroTimelines"/>): leaving through a door, the body stays kinematic
/// where it stood while its model is drawn into the door.
/// </summary>
public sealed class PlayerRoomHero : Component, IRoomHero
{
    public PlayerView view = null!;

    private PlayerMovementController Pmc => view.Controller;

    public void SetEntryComplete(bool complete) => Pmc.isEntryComplete = complete;

    public void SetProtectedFromDamage(bool isProtected)
    {
        if (isProtected)
            Pmc.GrantEndOfLevelImmunity();
        else
            Pmc.RevokeEndOfLevelImmunity();
    }

    public void OnLastMonsterKilled() => Pmc.OnLastMonsterInRoomDefeated();

    public void SetAllowedToFire(bool allowed)
    {
        Pmc.SetAllowedToFire(allowed);
        if (allowed)
            view.ActivatePlayerInput();
        else
            view.DisablePlayerInput();
    }

    public void BindToLevel(TileManager tileManager, Transform spawn)
    {
        Pmc.SetTileManager(tileManager);
        var p = spawn.Position;
        view.Rigidbody.Teleport(new Vector2(p.X, p.Y));
        view.Transform.Position = new Vector3(p.X, p.Y, 0f);
    }

    public void SetPlayerRulesOverrideFromLevel(PlayerRuleOverride ruleOverride) => Pmc.SetPlayerRulesOverrideFromLevel(ruleOverride);

    public void ClearPlayerRulesFromLevel() => Pmc.ClearPlayerRulesFromLevel();

    public bool IsAllowedToGetEndOfLevelPerks() => Pmc.IsAllowedToGetEndOfLevelPerks();

    public bool HasPerkAtStartOfWorld() => Pmc.HasStartOfWorldPerk();

    public IEnumerator CoHandlePerkUp() => view.CoHandlePerkUp();

    public void TriggerEndOfRoomPerks() => Pmc.TriggerEndOfRoomPerks();

    public SceneObject? GetDirectorObject(string sequenceName) => (sequenceName switch
    {
        CoreTimelines.EntryDungeon => view.entryDungeonDirector,
        CoreTimelines.EntryLevel => view.entryLevelDirector,
        CoreTimelines.ExitLevel => view.exitLevelDirector,
        CoreTimelines.ExitDungeon => view.exitDungeonDirector,
        _ => null,
    })?.SceneObject;

    public void BeginExitThroughDoor(Vector3 teleportExitPosition)
    {
        view.levelCollisionController.DisableAllColliders();
        if (view.teleportExitLocator is { } locator)
            locator.Position = teleportExitPosition;
        view.Rigidbody.BodyType = PhysicsBodyType.Kinematic;
        view.Rigidbody.Velocity = Vector2.Zero;
    }

    public void EndExitThroughDoor()
    {
        view.Rigidbody.BodyType = PhysicsBodyType.Dynamic;
        view.HeroCharacterView.Transform.LocalPosition = Vector3.Zero;
        view.levelCollisionController.SetAliveColliderActive();
    }
}
