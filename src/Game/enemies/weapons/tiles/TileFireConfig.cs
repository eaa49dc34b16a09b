using _Wickerby.Scripts.Core.Enemy.Summon;
using System.Numerics;
using _Wickerby.Scripts.Core.Enemy.Bullet;
using _Wickerby.Scripts.Utils.Extensions;
using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>
/// A pattern fired from a rectangle of grid cells. Each start rebuilds the cell list: a delay per cell from
/// its column and row, a mask decision per cell seeded from the real-time clock (fresh each attack, fixed
/// within it), sorted by delay. While it runs every unmasked cell whose delay has passed fires once, as a
/// bullet, a summon or a payload (<see cref="fireMode"/>).
/// </summary>
public sealed partial class TileFireConfig
{
    /// <summary>The length of a 105 x 60 rectangle's diagonal: the farthest a pattern's bullet needs to fly.</summary>
    public const float LongestFlight = 120.93387f;

    /// <summary>Scales the real-time clock into the masks' seeds, so attacks 1/2171 s apart may differ.</summary>
    public const double SeedTimeScale = 2171.0;

    public MonsterActorFacade? _monster;
    public FireMode fireMode;
    public TileBulletConfig fireConfig = new();
    public TileSummonConfig summonConfig = new();
    public TilePayloadConfig payloadConfig = new();
    public TileRangeProvider tileRangeProvider = new();
    public float rowIndexDelay;
    public AnimationCurve rowDelayIndexCurve = new();
    public float columnIndexDelay;
    public AnimationCurve columnDelayIndexModifierCurve = new();
    public float rowIncrementalDelay;
    public float columnIncrementalDelay;
    public List<TileFireStates>? tileFires;
    public float t;

    public void Init(MonsterActorFacade monster, MonsterBulletSpawner? bulletSpawner, LateMonsterSpawner? monsterSpawner, IMonsterPayloadSpawner? payloadSpawner)
    {
        _monster = monster;
        fireConfig.Init(monster, bulletSpawner);
        summonConfig.Init(monster, monsterSpawner);
        payloadConfig.Init(monster, payloadSpawner);
    }

    public void StartFire()
    {
        RerollTileFires();
        t = 0f;
        var fires = tileFires!;
        for (int i = 0; i < fires.Count; i++)
            fires[i] = fires[i] with { isDepleted = false };
    }

    public void UpdateFire()
    {
        t += _monster?.Time.DeltaTime ?? 0f;
        if (tileFires is not { } fires)
            return;
        for (int i = 0; i < fires.Count; i++)
        {
            var entry = fires[i];
            if (entry.isDepleted || entry.isMasked || entry.delay > t)
                continue;
            Fire(entry.tilePos);
            fires[i] = entry with { isDepleted = true };
        }
    }

    public bool IsDoneFiring()
    {
        if (tileFires is not { } fires)
            return true;
        foreach (var entry in fires)
        {
            if (!entry.isDepleted && !entry.isMasked)
                return false;
        }

        return true;
    }

    public bool CanFire() => fireMode switch
    {
        FireMode.Bullet or FireMode.Payload => true,
        FireMode.Summon => summonConfig.CanFire(),
        _ => throw new ArgumentOutOfRangeException(nameof(fireMode), fireMode, "unknown fire mode"),
    };

    public void RerollTileFires()
    {
        tileFires ??= new List<TileFireStates>();
        tileFires.Clear();
        double s = (_monster?.Time.RealtimeSinceStartup ?? 0.0) * SeedTimeScale;
        var random = _monster?.Runtime.Random;
        var range = tileRangeProvider;
        for (int y = 0; y < range.verticalCount; y++)
        {
            for (int x = 0; x < range.horizontalCount; x++)
            {
                var cell = range.origin + new Vector3Int(x, y, 0);
                bool masked = random is not null && range.IsMaskedSimulated(cell, s, random);
                tileFires.Add(new TileFireStates(cell, false, CalculateDelay(x, y), masked));
            }
        }

        tileFires.Sort(CompareFireStates);
    }

    public float CalculateDelay(int tileX, int tileY)
    {
        float u = InverseLerp(1f, tileRangeProvider.horizontalCount, tileX + 1);
        float v = InverseLerp(1f, tileRangeProvider.verticalCount, tileY + 1);
        return (columnIncrementalDelay * tileX) + (rowIncrementalDelay * tileY)
            + (columnDelayIndexModifierCurve.Evaluate(u) * columnIndexDelay)
            + (rowDelayIndexCurve.Evaluate(v) * rowIndexDelay);
    }

    public static int CompareFireStates(TileFireStates a, TileFireStates b) => a.delay < b.delay ? -1 : a.delay > b.delay ? 1 : 0;

    public void Fire(Vector3Int cell)
    {
        switch (fireMode)
        {
            case FireMode.Bullet:
                fireConfig.Fire(cell);
                break;
            case FireMode.Summon:
                summonConfig.Fire(cell);
                break;
            case FireMode.Payload:
                payloadConfig.Fire(cell);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(fireMode), fireMode, "unknown fire mode");
        }
    }

    public float GetSpeed() => fireMode switch
    {
        FireMode.Bullet => fireConfig.Speed,
        FireMode.Summon => summonConfig.Speed,
        FireMode.Payload => 0f,
        _ => throw new ArgumentOutOfRangeException(nameof(fireMode), fireMode, "unknown fire mode"),
    };

    public Vector2 GetDirection() => fireMode switch
    {
        FireMode.Bullet => fireConfig.Direction,
        FireMode.Summon => summonConfig.Direction,
        FireMode.Payload => Vector2.Zero,
        _ => throw new ArgumentOutOfRangeException(nameof(fireMode), fireMode, "unknown fire mode"),
    };

    /// <summary>How long an attack may last; infinite for payloads (speed 0). Nothing in a run asks it.</summary>
    public float GetMaxDuration() =>
        (LongestFlight / GetSpeed())
        + (columnIncrementalDelay * tileRangeProvider.horizontalCount)
        + (rowIncrementalDelay * tileRangeProvider.verticalCount)
        + (rowIndexDelay * MaxOf(rowDelayIndexCurve))
        + (columnIndexDelay * MaxOf(columnDelayIndexModifierCurve));

    // A curve without keys reads 0 everywhere: its largest value counts as 0, not as minus infinity.
    private static float MaxOf(AnimationCurve curve) => curve.keys.Count == 0 ? 0f : curve.GetMaxValue();

    /// <summary>clamp01((x − a) / (b − a)); 0 when a = b.</summary>
    internal static float InverseLerp(float a, float b, float x) => a == b ? 0f : Math.Clamp((x - a) / (b - a), 0f, 1f);
}
