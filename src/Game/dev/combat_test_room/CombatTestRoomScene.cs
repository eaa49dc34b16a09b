/*
 * Builds the combat test room's objects in code and returns the room component, whose script then
 * drives the fight. The hero and each dummy get a collider, their actor component and child points
 * for aiming or being aimed at. The room holds the references its script needs, and that script
 * picks dummies by index, so the order of `DummyNames` is part of the contract between the two.
 */
using System.Numerics;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Player;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>Lays out the combat test room: the camera, the hero, the five dummies and the room with its script.</summary>
public static class CombatTestRoomScene
{
    public const string SceneName = "test-combat-room";

    /// <summary>
    /// The room's script reads indices 0 to 4 by role when it starts, so a shorter list would throw
    /// there and a reordered one would give the shots the wrong targets.
    /// </summary>
    public static readonly string[] DummyNames = ["Plain", "Dodger", "Resister", "Burner", "Head"];

    public static CombatTestRoom Build(Runtime runtime, GameContent content)
    {
        runtime.Camera = new Camera2D(new Vector2(0f, 5f), 30f, new Vector2(640f, 360f));
        var palette = content.Palette;
        var hero = runtime.CreateObject("Hero");
        hero.Layer = LayerConstants.Player;
        hero.Transform.Position = new Vector3(-14f, CombatTestRoom.FloorTop, 0f);
        var hitbox = hero.AddComponent<BoxCollider>();
        hitbox.Size = new Vector2(1.8f, 2.4f);
        // Half the height, which lifts the box so that its bottom edge rests at the object's
        // position, on the floor. The dummies do the same with 1.3 for a height of 2.6.
        hitbox.Offset = new Vector2(0f, 1.2f);
        hitbox.IsTrigger = true;
        var heroActor = hero.AddComponent<CombatTestHero>();
        // Set directly, below the value of 200 that the installer gives the hero's maximum hit
        // points perk.
        heroActor.hp = 150f;
        heroActor.body = palette.Accent;
        heroActor._aimOrigin = Point(hero, "Aim", new Vector3(1.6f, 1.1f, 0f));
        heroActor._target = Point(hero, "Target", new Vector3(0f, 1.2f, 0f));

        var dummies = new CombatTestDummy[DummyNames.Length];
        for (var i = 0; i < dummies.Length; i++)
        {
            var o = runtime.CreateObject("Dummy " + DummyNames[i]);
            o.Layer = LayerConstants.Enemies;
            // Puts the dummies at x = -8, -4, 0, 4 and 8. Each box is 2 wide, so 2 units stay free
            // between neighbours, and all stand to the right of the hero at -14.
            o.Transform.Position = new Vector3(-8f + (4f * i), CombatTestRoom.FloorTop, 0f);
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector2(2f, 2.6f);
            box.Offset = new Vector2(0f, 1.3f);
            var dummy = o.AddComponent<CombatTestDummy>();
            dummy.label = DummyNames[i];
            dummy._target = Point(o, "Target", new Vector3(0f, 1.3f, 0f));
            dummy.body = palette.Secondary;
            dummy.bar = palette.Danger;
            dummies[i] = dummy;
        }

        // Index 1 is the dummy the script uses for the dodged shot and index 2 the one for the
        // resisted shot.
        dummies[1].dodgeChance = 1f;
        dummies[2].resistance = 1.2f;
        var room = runtime.CreateObject("Combat Test Room").AddComponent<CombatTestRoom>();
        // The room's `OnStart` reads `dummies` and its shots read `hero`, so both must be assigned
        // before the room starts.
        room.hero = heroActor;
        room.dummies = dummies;
        room.endOfRoomRule = content.Set.Get<PlayerRuleOverride>("safe-room");
        return room;
    }

    private static Transform Point(SceneObject owner, string name, Vector3 local)
    {
        // Parented to the owner, so the point moves with it, and `local` is measured from the
        // owner's position at its feet.
        var point = owner.Runtime.CreateObject(name, owner.Transform);
        point.Transform.LocalPosition = local;
        return point.Transform;
    }
}
