/*
 * Builds a working combat setup for tests: a seeded world with physics, a hero, two kinds of
 * damage over time, and the game's own managers resolved from a container. The constructor makes
 * the hero, view and settings first, then runs the caller's arrange callback, and only then turns
 * the perk lists and data into installers for the ProgramContext. Tests afterwards call the
 * resolved managers, add monsters, blocks and bullets to the same runtime through the helpers, and
 * read live effects and texts back from its scenes.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Data.DamageOverTime;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Core.DamageText;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Id;
using _Wickerby.Scripts.Installer;
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Physics;
using Engine.Runtime;

namespace Game.Tests.Support.Combat;

/// <summary>
/// The run's combat services, composed by the runtime's, the hero's perks and the hero's hits installers as
/// the run scene composes them, around stand-ins: the test world's routine runner (kept by the runner's
/// installer), a hero view, a monster registry, recording hit providers (kept by the hits installer), the
/// hero's perks from code-made providers, a fire kind of damage over time (2 ticks a second, 3 per
/// application) with a visual and its own text pool.
/// </summary>
internal sealed class CombatRig
{
    /// <summary>
    /// The arrange callback is the moment to change what the container is built from: the perk
    /// lists, Monsters and HitProviders exist by then through their initializers, and so do Hero,
    /// View and the settings, but Context and the managers resolved from it are still null.
    /// </summary>
    public CombatRig(Action<CombatRig>? arrange = null, int seed = 1)
    {
        World = new TestWorld();
        // Seeded before the actors and managers exist, so a test with the same seed and the same
        // order of calls draws the same values for dodges and criticals.
        World.Runtime.Random.InitState(seed);
        Physics = PhysicsWorld.Install(World.Runtime);
        Fire = new DamageOverTimeId { name = "fire" };
        Poison = new DamageOverTimeId { name = "poison" };
        // Fire runs out by itself, 3 ticks at 2 a second being about 1.5 seconds, while poison
        // below is given no tick count and goes on until its target dies.
        FireSettings = new DamageOverTimeSettings { name = "fire", _damageOverTimeId = Fire, _tickPerSecond = 2f, _tickCountLifeTime = 3 };
        PoisonSettings = new DamageOverTimeSettings { name = "poison", _damageOverTimeId = Poison, _tickPerSecond = 1f, _dotLifeTimeType = DamageOverTimeSettings.DotLifeTimeType.UntilTargetDies };
        SettingsList = new DamageOverTimeSettingsList { settings = [FireSettings, PoisonSettings] };
        Hero = NewActor("Hero");
        Hero.maxHp = 200f;
        Hero.hp = 100f;
        Hero.SceneObject.Layer = 11;
        var hitbox = Hero.SceneObject.AddComponent<BoxCollider>();
        hitbox.Size = new System.Numerics.Vector2(1f, 2f);
        hitbox.IsTrigger = true;
        View = Hero.SceneObject.AddComponent<StandInPlayerView>();
        View.hero = Hero;
        View.hitbox = hitbox;
        View.TickDamages[Fire] = 4f;
        View.TickDamages[Poison] = 1.5f;
        // Has to stay ahead of the installers below, since the perk table and the starting perks
        // are copied into arrays there; an entry added to Table or StartingPerks after
        // construction reaches no installer.
        arrange?.Invoke(this);
        var data = new global::DamageOverTimeData
        {
            damageOverTimeSettingsList = SettingsList,
            deathAreaOfEffects =
            [
                Effect(DeathAreaOfEffectType.Default, new AreaOfEffectTemplate { name = "Death Puff" }),
                Effect(DeathAreaOfEffectType.Explosion, new AreaOfEffectTemplate { name = "Explosion", kind = AreaOfEffectKind.Explosive, damage = 30f }),
                Effect(DeathAreaOfEffectType.Poison, new AreaOfEffectTemplate { name = "Poison Cloud", kind = AreaOfEffectKind.DamageOverTime, damageOverTimeId = Poison }),
                Effect(DeathAreaOfEffectType.Shock, new AreaOfEffectTemplate { name = "Shock", kind = AreaOfEffectKind.Shock, shockDamageModifier = 0.5f }),
            ],
            damageOverTimeGfxSettings = new DamageOverTimeGfxSettings
            {
                settings = [new DamageOverTimeGfxSettings.GfxDamageOverTimeSetting { id = Fire, gfxTemplate = new DamageOverTimeGfxTemplate { name = "Fire Gfx" } }],
            },
        };
        var coreData = new CoreData { name = "rig", damageOverTimeData = data, damageTextData = TextData(Fire) };
        var weapon = new WeaponConfiguration();
        var hero = new PlayerCharacterConfiguration { attributes = new PlayerCharacterAttributes { specificPerkProviders = HeroPerks } };
        // The hero's own providers are appended to the world's table, so a perk put in HeroPerks
        // needs no second entry in Table; with 2 in Table and 1 in HeroPerks the array holds 3.
        var table = new PerkProviderTable { perkProviders = Table.Concat(HeroPerks).ToArray() };
        // Both hero installers get the same WeaponConfiguration object, and StartingPerks is
        // flattened in order: [a, b] followed by [c] becomes a, b, c.
        Context = new ProgramContext(
            World.Runtime,
            new RigInstaller(this),
            new HeroPerksInstaller(hero, weapon, table, StartingPerks.SelectMany(ids => ids).ToArray()),
            new HeroHitsInstaller(coreData, weapon));
        AreaEffects = Context.Container.Resolve<DeathAreaOfEffectManager>();
        Sight = Context.Container.Resolve<LineOfSightManager>();
        Damage = Context.Container.Resolve<DamageManager>();
        // RigInstaller binds the hero only by way of IPlayerView, so the damage manager is given
        // the actor by hand, before the rig reaches a test.
        Damage.SetPlayerMovementController(Hero);
        Perks = Context.Container.Resolve<PerkManager>();
        DotManager = Context.Container.Resolve<DamageOverTimeManager>();
        Gfx = Context.Container.Resolve<DamageOverTimeGfxManager>();
    }

    public TestWorld World { get; }

    public PhysicsWorld Physics { get; }

    public Runtime Runtime => World.Runtime;

    public ProgramContext Context { get; }

    public DamageManager Damage { get; }

    public PerkManager Perks { get; }

    public DamageOverTimeManager DotManager { get; }

    public DamageOverTimeGfxManager Gfx { get; }

    public DeathAreaOfEffectManager AreaEffects { get; }

    public LineOfSightManager Sight { get; }

    public StandInActor Hero { get; }

    public StandInPlayerView View { get; }

    /// <summary>
    /// Starts empty and stays live: this same registry is bound in the container, so a monster
    /// added during a test is seen by the services without rebuilding the rig.
    /// </summary>
    public Registry<FightingGameActor> Monsters { get; } = new();

    public RecordingHitProviders HitProviders { get; } = new();

    public DamageOverTimeId Fire { get; }

    public DamageOverTimeId Poison { get; }

    public DamageOverTimeSettings FireSettings { get; }

    public DamageOverTimeSettings PoisonSettings { get; }

    public DamageOverTimeSettingsList SettingsList { get; }

    /// <summary>Providers of the hero's own perks (its attribute collection), and the world's perk table.</summary>
    public List<AbstractPerkProvider> HeroPerks { get; } = new();

    public List<AbstractPerkProvider> Table { get; } = new();

    public List<PerkId[]> StartingPerks { get; } = new();

    /// <summary>
    /// Leaves the actor out of Monsters; call NewMonster when the services should find it in the
    /// registry.
    /// </summary>
    public StandInActor NewActor(string name, float x = 0f, float y = 0f)
    {
        var actor = Runtime.CreateObject(name).AddComponent<StandInActor>();
        actor.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        return actor;
    }

    /// <summary>A monster that is registered, so that hits on the hero count.</summary>
    public StandInActor NewMonster(string name = "Monster", float x = 4f, float y = 2f)
    {
        var monster = NewActor(name, x, y);
        Monsters.AddItem(monster);
        return monster;
    }

    /// <summary>A registered monster with a body collider on the enemies' layer (or the knocked-back one).</summary>
    public StandInActor NewSolidMonster(string name, float x, float y, int layer = 9)
    {
        // NewMonster alone gives a monster without a collider; the 1 by 1 box added below is what
        // gives physics a body to meet.
        var monster = NewMonster(name, x, y);
        monster.SceneObject.Layer = layer;
        monster.SceneObject.AddComponent<BoxCollider>().Size = new System.Numerics.Vector2(1f, 1f);
        return monster;
    }

    /// <summary>A block of level (or another layer) centred at the point.</summary>
    public BoxCollider NewBlock(string name, float x, float y, float width, float height, int layer = 8)
    {
        var block = Runtime.CreateObject(name);
        block.Layer = layer;
        block.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        var box = block.AddComponent<BoxCollider>();
        box.Size = new System.Numerics.Vector2(width, height);
        return box;
    }

    /// <summary>The live area effects, by template name.</summary>
    public List<string> LiveEffects() =>
        Runtime.Scenes.LoadedScenes.Append(Runtime.Scenes.KeepAliveScene).Distinct()
            .SelectMany(scene => scene.FindAll<DeathAreaOfEffectBehaviour>())
            .Where(e => e.IsSpawned)
            .Select(e => e.Name.Replace("(Clone)", "").Trim())
            .ToList();

    public StandInBullet NewBullet(float x = 0f, float y = 2f)
    {
        var o = Runtime.CreateObject("Bullet");
        o.Transform.Position = new System.Numerics.Vector3(x, y, 0f);
        // Gets no collider and no flight, so a test moves it through its SceneObject and passes it
        // on itself; Position follows the transform.
        return new StandInBullet(o);
    }

    /// <summary>Every shown text (spawned and active), with the name of its template.</summary>
    public List<(string Kind, string Text, System.Numerics.Vector3 At)> LiveTexts() =>
        Runtime.Scenes.LoadedScenes.Append(Runtime.Scenes.KeepAliveScene).Distinct()
            .SelectMany(scene => scene.FindAll<AbstractDamageText>())
            .Where(t => t.IsSpawned)
            .Select(t => (t.Name.Replace("(Clone)", "").Trim(), t.Text, t.Transform.Position))
            .ToList();

    /// <summary>
    /// Fills in the perk the provider already carries instead of making one. Each call creates a
    /// new PerkId even for a repeated id text, so take the id from the returned provider when the
    /// same object has to go into StartingPerks.
    /// </summary>
    public static TProvider Provider<TProvider, TPerk>(float value, string id)
        where TProvider : AbstractBonusFloatPerkProvider<TPerk>, new()
        where TPerk : AbstractBonusFloatPerk, new()
    {
        var provider = new TProvider { name = id };
        provider.perk.value = value;
        provider.perk.SetPerkIdFromEditor(new PerkId { name = id });
        return provider;
    }

    private static DeathAreaOfEffectSettings Effect(DeathAreaOfEffectType type, AreaOfEffectTemplate template) =>
        new() { type = type, effectTemplate = template };

    /// <summary>
    /// Template names matter to the tests: LiveTexts reports them as Kind after cutting "(Clone)",
    /// so renaming one breaks a test that matches on it. Dodge, resist and headshot carry fixed
    /// words; the rest are given no text here.
    /// </summary>
    private static DamageTextData TextData(DamageOverTimeId fire) => new()
    {
        settings = new DamageTextInstaller.Settings
        {
            regularDamageText = new DamageTextTemplate { name = "Regular Text" },
            criticalDamageText = new DamageTextTemplate { name = "Critical Text" },
            dodgeDamageText = new DamageTextTemplate { name = "Dodge Text", text = "DODGE" },
            resistDamageText = new DamageTextTemplate { name = "Resist Text", text = "RESIST" },
            headshotDamageText = new DamageTextTemplate { name = "Headshot Text", text = "HEADSHOT" },
            healDamageText = new DamageTextTemplate { name = "Heal Text" },
            damageOverTimeTexts = [new DamageTextInstaller.DotDamageText { damageOverTimeId = fire, textTemplate = new DamageTextTemplate { name = "Fire Text" } }],
        },
    };

    /// <summary>
    /// Reads the rig while its constructor is still at work on Context, so it may only use members
    /// set before that point, such as Runtime, View and Monsters.
    /// </summary>
    private sealed class RigInstaller(CombatRig rig) : Engine.Injection.Installer
    {
        protected override void InstallBindings()
        {
            Container.Install(new RuntimeInstaller(rig.Runtime));
            // Bound ahead of RoutineRunnerInstaller, which keeps a runner that is already there,
            // so routines run on the test world's runner; the two lines must stay in this order.
            Container.BindInstance<IRoutineRunner>(rig.World.Runner);
            Container.Install(new RoutineRunnerInstaller());
            Container.BindInstance<IPlayerView>(rig.View);
            Container.BindInstance<IReadOnlyRegistry<FightingGameActor>>(rig.Monsters);
            Container.BindInstance<IBulletHitFxProviderManager>(rig.HitProviders);
        }
    }
}
