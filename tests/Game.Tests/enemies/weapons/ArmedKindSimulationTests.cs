/*
 * Plays each armed monster kind against a hero in a flat room and checks its attack from the
 * outside. Start rewrites the content set before the run, waits until the monster and the room are
 * ready, pauses the hero's behaviour tree and returns a Play. The theory then hands that Play to
 * the method for its kind, which steps the room through Until and watches bullets, summons,
 * knockback and the hero's health. Limits are in frames, 60 to the second, and the hero stands to
 * the monster's left, so a negative X velocity means towards him.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.Core.Enemy;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Core.Enemy.Grunt;
using _Wickerby.Scripts.Core.Enemy.Summon;
using _Wickerby.Scripts.Core.Enemy.Weapon;
using _Wickerby.Scripts.Core.Player;
using Game.Tests.Support;

namespace Game.Tests.enemies.weapons;

/// <summary>
/// Each armed kind of the fixture set in the flat test room with the hero, who holds his fire: the kind
/// attacks as its graph says. Every spawn type of world one is mapped to the kind, except the one its
/// summons use, which stays the patroller's.
/// </summary>
public class ArmedKindSimulationTests
{
    /// <summary>
    /// The spawn type that summons are redirected to; it must not be mapped to the tested kind, or
    /// a summoner would call more summoners.
    /// </summary>
    private const string SummonType = "ground-ranged";

    /// <summary>
    /// Owns the room: disposing the Play disposes the room with it, so the test needs a single
    /// using.
    /// </summary>
    private sealed class Play(HeroRoom room, MonsterActorFacade monster) : IDisposable
    {
        public HeroRoom Room { get; } = room;

        public MonsterActorFacade Monster { get; } = monster;

        /// <summary>
        /// A fresh list on each read, holding just the bullets registered at that moment; a test
        /// that needs bullets over time has to collect them itself.
        /// </summary>
        public List<MonsterBullet> Bullets => Room.Container.Resolve<MonsterBulletRegistry>().Items.ToList();

        public float HeroHp => Room.Pmc.hp;

        public float HeroX => Room.View.Transform.Position.X;

        /// <summary>
        /// The watcher runs before the condition in the same check, so a condition may depend on
        /// what the watcher has just collected.
        /// </summary>
        public void Until(string what, Func<bool> done, int maxFrames, Action? each = null) =>
            Room.Until(what, () =>
            {
                each?.Invoke();
                return done();
            }, maxFrames);

        /// <summary>
        /// Returns a copy of the registry's summoned monsters, so a caller can kill them while
        /// looping over the result.
        /// </summary>
        public List<MonsterActorFacade> Summons() =>
            Room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>().Where(m => m.IsSummoned).ToList();

        public void Dispose() => Room.Dispose();
    }

    private static Play Start(string kind)
    {
        // The content is changed in the callback before the run, because the room's monsters are
        // spawned from these templates and this manifest.
        var room = new HeroRoom(roomName: "test/flat-floor", beforeTheRun: game =>
        {
            var set = game.Content.Set;
            var template = set.Get<MonsterTemplate>(kind);
            var summonType = set.Get<MonsterSpawnType>(SummonType);
            // A summon can sit deep inside a combined weapon, so the whole tree of parts is
            // searched, not only the top entries.
            foreach (var entry in template.weapons.SelectMany(w => Flatten(w.weapon)))
            {
                if (entry is SummonConfigProvider summon)
                    Array.ForEach(summon.summonConfig.summonShots, s => s.spawnType = summonType);
                // Tile weapons hold a summon config of their own, which counts only in Summon
                // mode; it gets the same spawn type as the plain summon shots.
                if (entry is TileFireConfigProvider { tileFireConfig.fireMode: TileFireConfig.FireMode.Summon } tiles)
                    tiles.tileFireConfig.summonConfig.id = summonType;
            }

            // Whatever the room spawns becomes the tested kind, while the summons' type leads to
            // the blob.
            foreach (var entry in set.Get<MonsterManifest>("world1").entries)
                entry.monsterId = entry.spawnType?.name == SummonType ? set.Get<MonsterId>("blob") : template.monsterId;
        });
        var origin = room.Room.Transform.Position.X;
        // Only monsters within the room's width count, from its left edge to that edge plus
        // Size.X. Single makes the setup fail at once if there is none or more than one.
        var monster = room.Container.Resolve<MonsterRegistry>().Items.OfType<MonsterActorFacade>()
            .Single(m => !m.IsSummoned && m.Transform.Position.X >= origin && m.Transform.Position.X <= origin + room.Room.Size.X);
        room.Until("the monster's entry is complete", () => monster.isEntryComplete, 300);
        // The firing flag must have come before the hero's tree is paused; from then on the hero
        // takes no action of his own that could hurt the monster or move him out of the line of
        // fire.
        room.Until("the room allows firing", () => room.View.BehaviourTreeBlackboard.Get<bool>("allowedToFire"));
        room.Pmc.SetAllowedToFire(true);
        room.View.BehaviourTreeOwner!.Tree!.Pause();
        return new Play(room, monster);
    }

    /// <summary>
    /// Yields the weapon itself and then its parts, depth first: A with parts B and D, where B
    /// holds C, gives A, B, C, D. A weapon without parts gives just itself. The parts must not lead
    /// back to their owner, or the recursion would not end.
    /// </summary>
    private static IEnumerable<BaseFireConfigProvider> Flatten(BaseFireConfigProvider weapon) =>
        weapon.Parts.SelectMany(Flatten).Prepend(weapon);

    [Theory]
    [InlineData("gunner", "fires a volley of three toward the hero, a hit taking the room-scaled damage")]
    [InlineData("sniper", "aims with its laser on for a second, then fires one shot at the hero")]
    [InlineData("turret", "fires homing, rocket, wave and curving bullets in turn")]
    [InlineData("summoner", "never has more than four summons, and its wave waits for them")]
    [InlineData("boss", "summons first, then rains bullets through one painted mask, and its room waits for its summons")]
    [InlineData("rifleman", "turns to the hero and aims its arms at him, then fires three shots from its gun's muzzle, each with a flash")]
    [InlineData("lunger", "throws itself at the hero as a launch, not a hit, stops, then fires its short volley")]
    public void Each_armed_kind_attacks_as_its_graph_says_in_the_flat_room(string kind, string does)
    {
        using var play = Start(kind);
        // The kind picks the method with its checks, so a new kind needs a case here as well as
        // its InlineData line.
        switch (kind)
        {
            case "gunner":
                Gunner(play);
                break;
            case "sniper":
                Sniper(play);
                break;
            case "turret":
                Turret(play);
                break;
            case "summoner":
                Summoner(play);
                break;
            case "boss":
                Boss(play);
                break;
            case "lunger":
                Lunger(play);
                break;
            case "rifleman":
                Rifleman(play);
                break;
        }

        Assert.NotEmpty(does);
    }

    private static void Gunner(Play play)
    {
        var seen = new List<MonsterBullet>();
        // Keeps each bullet once, in the order it was first seen, even after it has left the
        // registry.
        void Watch() => seen.AddRange(play.Bullets.Where(b => !seen.Contains(b)));
        play.Until("three bullets leave", () => seen.Count >= 3, 900, Watch);
        Assert.All(seen.Take(3), b => Assert.True(b.Velocity.X < 0f && MathF.Abs(b.Velocity.Y) < 0.01f, "toward the hero, level: " + b.Velocity));
        // Damage and health are read before the hit. The exact difference afterwards shows that a
        // single bullet landed in that frame, with the damage the monster reports.
        var damage = play.Monster.GetRangedDamage();
        var before = play.HeroHp;
        play.Until("the volley reaches the hero", () => play.HeroHp < before, 300, Watch);
        Assert.Equal(before - damage, play.HeroHp, 3);
    }

    private static void Sniper(Play play)
    {
        var prop = play.Monster.GetComponentInChildren<MonsterSniperWeaponPropAnimationController>(includeInactive: true)!;
        var laser = play.Monster.GetComponent<MonsterAimLine>()!;
        // One counter follows the weapon prop's laser state and the other the line that is drawn;
        // they must agree at the end.
        int laserFrames = 0, drawnFrames = 0;
        play.Until("the sniper's laser is on", () => prop.IsLaserActive, 900);
        // The drawn line gets one frame to catch up with the prop before the counting starts.
        play.Room.H.Sim.Step();
        play.Until("the shot leaves", () => play.Bullets.Count > 0, 120, () =>
        {
            if (prop.IsLaserActive)
                laserFrames++;
            if (!laser.IsShowing)
                return;
            drawnFrames++;
            // The drawn laser runs from the gun's muzzle towards the hero.
            var from = laser.line.GetPosition(0);
            var along = laser.line.GetPosition(1) - from;
            var toHero = play.Room.Pmc.targetPosition - from;
            Assert.Equal(prop.FirePoint!.Position.X, from.X, 3);
            // A dot product of unit vectors above 0.99 allows about 8 degrees between the line and
            // the direction to the hero.
            Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(along), System.Numerics.Vector3.Normalize(toHero)) > 0.99f, "towards the hero");
        });

        // One second of aiming at 60 frames a second, give or take the frame the wait ends in.
        Assert.InRange(laserFrames, 57, 61);
        Assert.Equal(laserFrames, drawnFrames);
        Assert.False(prop.IsLaserActive);
        var shot = Assert.Single(play.Bullets);
        var toHero = System.Numerics.Vector2.Normalize(new System.Numerics.Vector2(play.Room.Pmc.targetPosition.X - shot.Position.X, play.Room.Pmc.targetPosition.Y - shot.Position.Y));
        // The speed is checked first, because the next check divides by the same 36 to get a unit
        // vector.
        Assert.Equal(36f, shot.Velocity.Length(), 2);
        Assert.True(System.Numerics.Vector2.Dot(toHero, shot.Velocity / 36f) > 0.99f, "aimed at the hero");
    }

    private static void Turret(Play play)
    {
        var kinds = new List<string>();
        void Watch()
        {
            foreach (var b in play.Bullets)
            {
                var name = b.BulletId!.name;
                // A name is added only when it differs from the last one. Bullets of two kinds in
                // flight together can still bring a name back, which is why the check below takes
                // the distinct names in order of first appearance.
                if (kinds.Count == 0 || kinds[^1] != name)
                    kinds.Add(name);
            }
        }

        play.Until("the barrage ends with curving bullets", () => kinds.Contains("monster-curving"), 900, Watch);
        Assert.Equal(["monster-homing", "monster-rocket", "monster-wave", "monster-curving"], kinds.Distinct());
    }

    private static void Summoner(Play play)
    {
        int most = 0;
        // The highest count is tracked from the first frame, so a short overshoot on the way to
        // four is caught too.
        play.Until("the summoner has called four", () => play.Summons().Count >= 4, 1800, () => most = Math.Max(most, play.Summons().Count));
        // Kill one: the slot's cooldown holds the next summon back; in all the time after, never more than four live.
        MonsterShots.Shoot(play.Summons()[0]);
        // Ten seconds at 60 frames each, time enough for a replacement to be called after the
        // kill.
        for (int i = 0; i < 600; i++)
        {
            play.Room.H.Sim.Step();
            most = Math.Max(most, play.Summons().Count);
        }

        // Equality checks both sides: four were reached and never passed in the watched frames.
        Assert.Equal(4, most);
        MonsterShots.Shoot(play.Monster);
        // Half a second after the summoner's death the room must still be open, since its summons
        // live; killing them is what lets it end.
        play.Room.H.Sim.Step(30);
        Assert.False(play.Room.Room.HasStartedEndOfLevel);
        foreach (var summoned in play.Summons())
            MonsterShots.Shoot(summoned);
        play.Until("the room ends once its summons are dead", () => play.Room.Room.HasStartedEndOfLevel, 120);
    }

    private static void Rifleman(Play play)
    {
        var monster = play.Monster;
        var rig = monster.legacyCharacterView!;
        var flash = monster.GetComponentInChildren<HVEnemyWeaponProp>(includeInactive: true)!.particleSystem!;
        // Both conditions are needed: the arms' aim must be on and its target must be the hero.
        play.Until("the rifleman aims at the hero", () => rig.IsIkAimEnabled() && rig.GetCurrentTarget() == play.Room.Pmc, 900);
        // The body gets two frames to turn after the aim starts, before its facing is read.
        play.Room.H.Sim.Step(2);
        Assert.Equal(-1f, monster.GetFacingModifier());
        Assert.True(rig.HasLiveTarget());

        var seen = new List<(MonsterBullet Bullet, System.Numerics.Vector2 Start, System.Numerics.Vector2 ToHero)>();
        int flashes = 0;
        bool wasPlaying = false;
        play.Until("three shots leave", () => seen.Count >= 3, 120, () =>
        {
            foreach (var b in play.Bullets.Where(b => seen.All(s => s.Bullet != b)))
            {
                var start = new System.Numerics.Vector2(b.Position.X, b.Position.Y);
                var hero = new System.Numerics.Vector2(play.Room.Pmc.targetPosition.X, play.Room.Pmc.targetPosition.Y);
                // The start and the direction to the hero are stored in the frame a bullet is
                // first seen; taken later, the bullet would have flown on and the muzzle check
                // would mean nothing.
                seen.Add((b, start, System.Numerics.Vector2.Normalize(hero - start)));
            }

            // Counts the moments when the flash goes from off to on, so one flash lasting several
            // frames counts once, and three shots need three separate starts.
            if (flash.IsPlaying && !wasPlaying)
                flashes++;
            wasPlaying = flash.IsPlaying;
        });

        // Each shot leaves the gun's muzzle, ahead of the body, along the arms' aim: at the hero.
        Assert.All(seen, s =>
        {
            Assert.True(s.Start.X < monster.Transform.Position.X - 1f, "from the muzzle ahead of the body: " + s.Start);
            // The limit of 0.995 allows a little under 6 degrees off the hero's direction.
            Assert.True(System.Numerics.Vector2.Dot(s.ToHero, System.Numerics.Vector2.Normalize(s.Bullet.Velocity)) > 0.995f, "aimed at the hero: " + s.Bullet.Velocity);
            Assert.Equal(26f, s.Bullet.Velocity.Length(), 2);
        });
        Assert.Equal(3, flashes);
        var damage = monster.GetRangedDamage();
        var before = play.HeroHp;
        play.Until("the shots reach the hero", () => play.HeroHp < before, 300);
        Assert.Equal(before - damage, play.HeroHp, 3);
    }

    private static void Lunger(Play play)
    {
        var monster = play.Monster;
        var body = monster.body2D!;
        float fastest = 0f;
        // The lunge runs through the knockback state, so its start and end are read from
        // KnockbackType.
        play.Until("the lunger lunges", () => monster.KnockbackType == MonsterKnockbackType.IgnoreMonsters, 900);
        float startX = monster.Transform.Position.X;
        play.Until("the lunge ends", () => monster.KnockbackType == MonsterKnockbackType.None, 120, () =>
        {
            // The hero is to the left, so the fastest speed towards him is the smallest X
            // velocity.
            fastest = MathF.Min(fastest, body.Velocity.X);
            // A launch keeps the monster on its own layer: it is not thrown as a hit is.
            Assert.Equal(LayerConstants.Enemies, monster.SceneObject.Layer);
        });

        Assert.True(fastest < -15f, "thrown towards the hero: " + fastest);
        Assert.True(startX - monster.Transform.Position.X > 3f, "covered ground: " + (startX - monster.Transform.Position.X));
        // The end of the flight has to stop the body as well, not only clear the knockback type.
        Assert.Equal(0f, body.Velocity.X, 3);

        // The attack goes on after the flight: the short volley leaves towards the hero.
        var seen = new List<MonsterBullet>();
        play.Until("the volley leaves", () => seen.Count >= 2, 60, () => seen.AddRange(play.Bullets.Where(b => !seen.Contains(b))));
        Assert.All(seen, b => Assert.True(b.Velocity.X < 0f, "towards the hero: " + b.Velocity));
        // The volley must not have started another launch while the bullets were leaving.
        Assert.Equal(MonsterKnockbackType.None, monster.KnockbackType);
        var damage = monster.GetRangedDamage();
        var before = play.HeroHp;
        play.Until("the volley reaches the hero", () => play.HeroHp < before, 300);
        Assert.Equal(before - damage, play.HeroHp, 3);
    }

    private static void Boss(Play play)
    {
        play.Until("the boss summons", () => play.Summons().Count == 3, 900);
        // The set holds a bullet once however many frames it is seen in, so six means six
        // different bullets.
        var rain = new HashSet<MonsterBullet>();
        play.Until("the rain falls", () => rain.Count >= 6, 900, () => rain.UnionWith(play.Bullets.Where(b => b.Velocity.Y < 0f)));
        var origin = play.Room.Room.Transform.Position.X;
        // Columns are 3 units wide, counted from the room's left edge: a bullet 9.1 units in gives
        // 3.03, rounded to column 3, an odd one.
        var columns = rain.Select(b => (int)MathF.Round((b.Position.X - origin) / 3f)).ToList();
        // One painted mask per attack: the rain falls from the odd columns only, or the even ones only.
        Assert.Single(columns.Select(c => c % 2).Distinct());
        // The boss dies first and the room must stay open for half a second while its summons
        // live; only their deaths may end it.
        MonsterShots.Shoot(play.Monster);
        play.Room.H.Sim.Step(30);
        Assert.False(play.Room.Room.HasStartedEndOfLevel);
        foreach (var summoned in play.Summons())
            MonsterShots.Shoot(summoned);
        play.Until("the room ends once its summons are dead", () => play.Room.Room.HasStartedEndOfLevel, 120);
    }
}
