using System.Numerics;
using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Utils;
using Engine.Physics;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.CombatTest;

/// <summary>
/// The combat test room: a floor, the hero on the left and five training dummies, and a script of hits of
/// every kind at fixed times (a plain shot, a critical one, a dodged one, a resisted one, a burning one, a
/// head shot whose kill sets off the death effects and the hit-stop, a monster body on the hero, the end
/// of the room's heal). Each step runs once, in the first frame at or after its time.
/// </summary>
public sealed class CombatTestRoom : Component, IWorldDrawable
{
    public const float FloorTop = 0f;

    private readonly List<(float Time, string Name, Action Run)> script = new();
    private readonly List<(Vector2 From, Vector2 To, float Age)> tracers = new();
    private DamageManager _damageManager = null!;
    private DeathAreaOfEffectManager _areaEffects = null!;
    private PerkManager _perkManager = null!;
    private Registry<FightingGameActor> _monsters = null!;
    private float _time;
    private int _next;

    public CombatTestHero hero = null!;
    public CombatTestDummy[] dummies = [];
    public PlayerRuleOverride? endOfRoomRule;
    public Color floor = Color.FromHex("#232836");
    public Color floorEdge = Color.FromHex("#34405a");
    public Color tracer = Color.FromHex("#f2b134");

    public IReadOnlyList<(float Time, string Name, Action Run)> Script => script;

    /// <summary>The names of the steps run so far, in order.</summary>
    public List<string> Ran { get; } = new();

    public int DrawOrder => 100;

    public void Construct(DamageManager damageManager, DeathAreaOfEffectManager areaEffects, PerkManager perkManager, Registry<FightingGameActor> monsters)
    {
        _damageManager = damageManager;
        _areaEffects = areaEffects;
        _perkManager = perkManager;
        _monsters = monsters;
    }

    public override void OnStart()
    {
        foreach (var dummy in dummies)
        {
            _monsters.AddItem(dummy);
            dummy.Died += OnDummyDied;
        }

        var (plain, dodger, resister, burner, head) = (dummies[0], dummies[1], dummies[2], dummies[3], dummies[4]);
        script.Add((0.2f, "regular shot", () => Shoot(plain)));
        script.Add((0.4f, "critical shot", () => Shoot(plain, critChance: 1f)));
        script.Add((0.6f, "dodged shot", () => Shoot(dodger)));
        script.Add((0.8f, "resisted shot", () => Shoot(resister)));
        script.Add((1.0f, "burning shot", () => Shoot(burner, burning: true)));
        script.Add((1.2f, "head shot", () => Shoot(head, headShotChance: 1f)));
        script.Add((1.5f, "monster body", () => _damageManager.HandlePlayerCollidedWithMonster(hero, plain, hero.hitbox2D)));
        script.Add((1.7f, "end of room", () =>
        {
            _damageManager.SetPlayerRuleOverride(endOfRoomRule);
            _damageManager.OnPlayerReachedEndOfRoom(hero);
        }));
    }

    public override void OnUpdate()
    {
        _time += Time.DeltaTime;
        for (var i = tracers.Count - 1; i >= 0; i--)
        {
            var t = tracers[i];
            tracers[i] = t with { Age = t.Age + Time.DeltaTime };
            if (tracers[i].Age > 0.15f)
                tracers.RemoveAt(i);
        }

        while (_next < script.Count && _time >= script[_next].Time)
        {
            var step = script[_next++];
            Ran.Add(step.Name);
            step.Run();
        }
    }

    public void Draw(IRenderer renderer)
    {
        for (var x = -21f; x < 21f; x += 3f)
        {
            var cell = new Rect(x + 0.06f, FloorTop - 3f + 0.06f, 2.88f, 2.88f);
            renderer.FillRoundedRect(cell, 0.35f, floor);
            renderer.StrokeRoundedRect(cell, 0.35f, 0.08f, floorEdge);
        }

        foreach (var (from, to, age) in tracers)
            renderer.Line(from, to, 0.12f, tracer with { a = 1f - (age / 0.15f) });
    }

    private void Shoot(CombatTestDummy target, float critChance = 0f, float headShotChance = 0f, bool burning = false)
    {
        var muzzle = hero.aimOrigin.Position;
        var shot = Runtime.CreateObject("Test Shot");
        shot.Transform.Position = muzzle;
        var bullet = new CombatTestBullet(shot)
        {
            damage = hero.GetRangedDamage(),
            critChance = critChance,
            headShotChance = headShotChance,
            dots = burning ? new(_perkManager.GetBulletDamageOverTimeIds()) : null,
        };
        tracers.Add((new Vector2(muzzle.X, muzzle.Y), new Vector2(target.targetPosition.X, target.targetPosition.Y), 0f));
        _damageManager.HandlePlayerBulletCollidedWithMonster(bullet, target, target.SceneObject.GetComponent<Collider>());
        shot.Destroy();
    }

    // A dummy that dies leaves play as a monster does: off the registry and out of reach, with its kill and death effects.
    private void OnDummyDied(CombatTestDummy dummy)
    {
        if (dummy.SceneObject.GetComponent<Collider>() is { } collider)
            collider.Enabled = false;
        _monsters.RemoveItem(dummy);
        _damageManager.OnMonsterKilled(dummy, hero);
        _areaEffects.HandleDeathFx(dummy.Transform.Position + new Vector3(0f, 1.3f, 0f));
    }
}
