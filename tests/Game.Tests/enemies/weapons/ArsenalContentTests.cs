/*
 * Tests both ends of arming a monster: the content load, and the objects built from a record. The
 * first test takes rows from Mistakes; each row edits one JSON file in its own content copy, loads
 * the whole content and looks for an error with the expected file, field and message. The second
 * test builds an ArmedRoom from settings made in code and compares the monster's objects with the
 * component types its template lists for the same paths. The two tests share no state.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using _Wickerby.Scripts.Core.Enemy.Model;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.enemies.weapons;

/// <summary>The shipped arsenal loads; a weapon, gun or bullet that a record or graph names and does not have stops the load where it is named.</summary>
public class ArsenalContentTests
{
    private const string Gunner = "monsters/spitter.json";
    private const string Boss = "monsters/boss.json";

    /// <summary>
    /// Each row holds, in order: a label for the failure text, the file to edit, the edit, the file
    /// the error must name, the end of the error's field path, and a part of its message. The
    /// edited file and the named file can differ: removing graphComponents from the spitter record
    /// is reported against the behaviour graph that asks for "volley". The edits index straight
    /// into the shipped JSON, so renaming or reordering those entries makes an edit throw or hit
    /// another entry.
    /// </summary>
    public static TheoryData<string, string, Action<JsonObject>, string, string, string> Mistakes => new()
    {
        {
            "a graph's weapon the record does not fill", Gunner, j => j.Remove("graphComponents"),
            "behaviours/monsters/gunner.json", "fireConfig.name", "\"volley\" names a BaseFireConfigProvider that monster \"spitter\" does not fill"
        },
        {
            "a filled variable at a path the record does not build", Gunner, j => j["graphComponents"]![0]!["path"] = "Weapons/none",
            Gunner, "graphComponents[0].path", "the monster builds no object at \"Weapons/none\""
        },
        {
            "a sniper task whose gun is not filled", "monsters/sniper.json", j => j.Remove("graphComponents"),
            "behaviours/monsters/sniper.json", "overrideAgent.name", "\"sniperProp\" names a MonsterSniperWeaponPropAnimationController"
        },
        {
            "a shot from the gun of a monster without one", Gunner, j => j.Remove("weaponProp"),
            Gunner, "weapons[0].weapon._fireConfig.shots[0].useMonsterWeaponProp", "holds no weapon prop"
        },
        {
            "a bullet without a template in the world's monster data", "monster-data/default.json", j => j["bulletTemplates"]!.AsArray().RemoveAt(0),
            Gunner, "weapons[0].weapon._fireConfig.shots[0].bulletId", "bullet id monster-straight has no template in monster data \"default\""
        },
        {
            "a tile range wider than the room", Boss, j => j["weapons"]![0]!["weapon"]!["fireConfigs"]![1]!["tileFireConfigProviders"]![0]!["tileFireConfig"]!["tileRangeProvider"]!["horizontalCount"] = 35,
            Boss, "weapons[0].weapon.fireConfigs[1].tileFireConfigProviders[0].tileFireConfig.tileRangeProvider.horizontalCount", "1 to 34 cells wide"
        },
        {
            "an aim mode that does not exist", Gunner, j => j["weapons"]![0]!["weapon"]!["_fireConfig"]!["shots"]![0]!["aimMode"] = 7,
            Gunner, "weapons[0].weapon._fireConfig.shots[0].aimMode", "one of WorldDirection"
        },
        {
            "a humanoid holding a plain gun", "monsters/rifleman.json", j => j["weaponProp"]!["kind"] = "Plain",
            "monsters/rifleman.json", "weaponProp", "a humanoid holds a humanoid's gun"
        },
        {
            "a lunge read from a blackboard variable it does not name", "monsters/lunger.json", j => j["weapons"]![0]!["weapon"]!["fireConfigs"]![0]!["selfPropelConfig"]!["direction"]!["blackboardDirection"]!["variableName"] = "",
            "monsters/lunger.json", "weapons[0].weapon.fireConfigs[0].selfPropelConfig.direction.blackboardDirection.variableName", "must name its variable"
        },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_broken_arsenal_stops_the_load_where_it_is_named(string mistake, string file, Action<JsonObject> change, string errorFile, string field, string says)
    {
        // A fresh copy for each row keeps one row's damage out of the next row and out of the
        // shipped content.
        using var content = new ContentCopy();
        content.Edit(file, change);

        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));

        // One matching error is enough, because a single edit may upset several places. The field
        // is compared by its end, which lets a row leave out whatever path leads to it, and on
        // failure the label and the errors found are printed.
        Assert.True(
            e.Errors.Any(error => error.File == errorFile && error.Field.EndsWith(field, StringComparison.Ordinal) && error.Message.Contains(says, StringComparison.Ordinal)),
            $"{mistake}: {string.Join(" | ", e.Errors)}");
    }

    [Fact]
    public void An_armed_record_says_which_parts_its_monster_carries_where()
    {
        // The sequence "pause" holds one wait, which gives the weapon a child object: the tree
        // under test has the levels "Weapons/pause" and "Weapons/pause/0".
        var room = new ArmedRoom(t =>
        {
            t.weaponProp = new _Wickerby.Scripts.Core.Enemy.Weapon.MonsterWeaponPropSettings { kind = _Wickerby.Scripts.Core.Enemy.Weapon.MonsterWeaponPropSettings.PropKind.Sniper };
            t.weapons = [new _Wickerby.Scripts.Core.Enemy.Weapon.MonsterWeaponEntry { name = "pause", weapon = new _Wickerby.Scripts.Core.Enemy.Weapon.SequenceFireConfigProvider { fireConfigs = [new _Wickerby.Scripts.Core.Enemy.Weapon.WaitFireConfigProvider()] } }];
        });
        var root = room.Monster.SceneObject;

        // The empty path stands for the monster's root object, so root, prop, weapon and nested
        // weapon are compared in turn.
        foreach (var path in new[] { "", MonsterTemplate.PropPath, "Weapons/pause", "Weapons/pause/0" })
        {
            var built = Engine.Behaviour.GraphComponentBinding.Find(root, path)!;
            // Type names are sorted on both sides, so the order of components does not matter but
            // their number does: a component added twice fails the comparison.
            Assert.Equal(room.Template.ComponentTypesAt(path)!.Select(t => t.Name).Order(), built.Components.Select(c => c.GetType().Name).Order());
        }

        Assert.NotNull(root.GetComponent<MonsterWeaponPropController>()!.FirePoint);
        Assert.IsType<MonsterSniperWeaponPropAnimationController>(root.GetComponent<MonsterWeaponPropController>()!.weaponProp);
    }
}
