using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using Engine.Input;
using Game.Tests.Support;

namespace Game.Tests.hero.weapon;

/// <summary>
/// Each weapon the meta game offers (meta/weapon-collection.json) in gus's hands, in an open room with a
/// brute, a spitter and a bat (tests/Game.Tests/fixture-content/rooms/axe-range.json): the player only
/// walks: near enough to the monsters for the shortest gun, and at last out through the door. The hero's own tree fires the weapon's own bullets with its clip, reloads by
/// itself, fells the three monsters, and the hero leaves through the door.
/// </summary>
public class WeaponRoomClearTests
{
    [Theory]
    [InlineData("w1")]
    [InlineData("w2")]
    [InlineData("w3")]
    [InlineData("w4")]
    [InlineData("w5")]
    public void Each_offered_weapon_fires_its_own_bullets_and_clears_the_room(string weapon)
    {
        WeaponConfiguration? gun = null;
        using var room = new HeroRoom(roomName: "axe-range", beforeTheRun: game =>
        {
            gun = game.Content.Set.Get<WeaponConfiguration>(weapon);
            game.Contexts.Container.Resolve<CoreLaunchConfig>().weaponConfiguration = gun;
        });
        Assert.Contains(weapon, room.H.Game.Content.Set.All<_Wickerby.Scripts.Meta.Items.MetaWeapon>().Select(w => w.CoreWeaponConfigAssetReference));
        var level = room.Room;
        var registry = room.Container.Resolve<MonsterRegistry>();
        var board = room.View.BehaviourTreeBlackboard;
        var scene = room.H.Runtime.Scenes.GetScene(SceneNames.Core)!;
        var kinds = new HashSet<string>();
        int shots = 0;
        room.Pmc.onWeaponFired += () =>
        {
            shots++;
            foreach (var bullet in scene.FindAll<Bullet>().Where(b => b.IsLive))
                kinds.Add(bullet.BulletId!.name);
        };
        room.Until("the room allows firing", () => board.Get<bool>("allowedToFire"));
        var clip = gun!.behaviour!.specificPerkProviders.Select(p => p.GetPerk()).OfType<ClipSizeBasePerk>().Single().value;
        Assert.Equal((int)clip, board.Get<int>("maxShotsInClip"));

        // The player closes in on the nearest monster until it is well within every gun's reach, and stands
        // there: shots throw the monsters back, so the player follows them across the room.
        room.Until("the hero's fire fells every monster", () =>
        {
            var nearest = registry.Items.Select(m => m.Transform.Position.X - room.X).OrderBy(MathF.Abs).FirstOrDefault();
            room.Hold(Key.Right, nearest > 20f);
            room.Hold(Key.Left, nearest < -20f);
            return level.WaveControllers.All(w => w.HasAllMonstersBeenKilled());
        }, 3600);
        room.Hold(Key.Right, false);
        room.Hold(Key.Left, false);
        Assert.Empty(registry.Items);
        Assert.Equal([weapon + "-bullet"], kinds);
        Assert.True(shots > clip, $"{shots} shots from a clip of {clip}: the hero reloaded by itself");
        Assert.DoesNotContain(room.H.Runtime.Log.Lines, l => l.Text.StartsWith(PlayerMovementController.NoReloadSpeedLogLine, StringComparison.Ordinal));

        room.Until("the room clears", () => level.HasStartedEndOfLevel, 10);
        room.Until("the exit door opens", () => level.ExitDoor!.IsOpen, 240);
        room.Hold(Key.Right);
        room.Until("the hero walks into the exit", () => level.HasEnteredExitZone, 600);
        room.Hold(Key.Right, false);
        Assert.DoesNotContain("knocked out", room.Events);
    }
}
