/*
 * Answers a room through IRoomHero without any real player logic. Commands from the room append a
 * short text to one ordered list, and those carrying a flag also keep its latest value in a
 * property, so a test can check both sequence and state. Questions are answered from public fields
 * the test sets beforehand and leave no entry. Build it through Create, because moving and binding
 * need the physics body added there.
 */
using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Physics;
using Engine.Runtime;

namespace Game.Harness;

/// <summary>
/// A hero for room tests: a small dynamic body on the hero's layer that floats where it is put, answering
/// the room's calls and writing each one into <see cref="Calls"/>. A test walks it by setting its position.
/// </summary>
public sealed class ScriptedRoomHero : Component, IRoomHero
{
    public readonly List<string> Calls = new();
    public bool allowedToGetEndOfLevelPerks = true;
    public bool perkAtStartOfWorld;

    public bool AllowedToFire { get; private set; }

    public bool EntryComplete { get; private set; }

    public bool Protected { get; private set; }

    public PhysicsBody Body => SceneObject.GetComponent<PhysicsBody>()!;

    /// <summary>Makes the hero's object with its body and hit box.</summary>
    public static ScriptedRoomHero Create(Engine.Runtime.Runtime runtime)
    {
        var o = runtime.CreateObject("Scripted Hero");
        o.Layer = LayerConstants.Player;
        var body = o.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        body.FixedRotation = true;
        body.SleepingAllowed = false;
        o.AddComponent<BoxCollider>().Size = new Vector2(1f, 2f);
        return o.AddComponent<ScriptedRoomHero>();
    }

    public void MoveTo(Vector3 position)
    {
        Transform.Position = position;
        // Clears leftover speed, which would otherwise carry the hero away from the new position.
        Body.Velocity = Vector2.Zero;
        Body.WakeUp();
    }

    public void SetEntryComplete(bool complete)
    {
        EntryComplete = complete;
        // The flag is joined as .NET prints it, so expect "entry True" with a capital.
        Calls.Add("entry " + complete);
    }

    public void SetProtectedFromDamage(bool isProtected)
    {
        Protected = isProtected;
        Calls.Add("protected " + isProtected);
    }

    public void OnLastMonsterKilled() => Calls.Add("last monster");

    public void SetAllowedToFire(bool allowed)
    {
        AllowedToFire = allowed;
        Calls.Add("fire " + allowed);
    }

    public void BindToLevel(TileManager tileManager, Transform spawn)
    {
        // A spawn at (10, 4, 0) puts the hero at (11.5, 5, 0).
        MoveTo(spawn.Position + new Vector3(1.5f, 1f, 0f));
        // The spawn must have a parent, whose name identifies the room in the log.
        Calls.Add("bind " + spawn.SceneObject.Transform.Parent!.SceneObject.Name);
    }

    public void SetPlayerRulesOverrideFromLevel(PlayerRuleOverride ruleOverride) => Calls.Add("rules " + ruleOverride.name);

    public void ClearPlayerRulesFromLevel() => Calls.Add("rules cleared");

    public bool IsAllowedToGetEndOfLevelPerks() => allowedToGetEndOfLevelPerks;

    public bool HasPerkAtStartOfWorld() => perkAtStartOfWorld;

    public IEnumerator CoHandlePerkUp()
    {
        // Runs only once the coroutine is first advanced; merely calling the method logs nothing.
        Calls.Add("perk-up");
        yield return null;
    }

    public void TriggerEndOfRoomPerks() => Calls.Add("end-of-room perks");

    public SceneObject? GetDirectorObject(string sequenceName) => null;

    /// <summary>
    /// The exit position is ignored: the hero stays put until something moves it.
    /// </summary>
    public void BeginExitThroughDoor(Vector3 teleportExitPosition) => Calls.Add("exit begins");

    public void EndExitThroughDoor() => Calls.Add("exit ends");
}
