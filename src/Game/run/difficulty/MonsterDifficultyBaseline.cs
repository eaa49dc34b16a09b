using Engine.Content;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>
/// A monster template's own values before a room scales them. The class defaults are the old absolute
/// settings; every template the game makes starts from <see cref="ForNewMonster"/> instead.
/// </summary>
public sealed class MonsterDifficultyBaseline
{
    public float meleeDamage = 10f;
    public float rangedDamage = 20f;
    public float fireCooldown = 1f;
    public float globalFireCooldown = 1f;
    public float splashDamage = 40f;
    [Positive]
    public float hp = 100f;

    /// <summary>The values a new monster template gets: 20/20/4/2/20/145.</summary>
    public static MonsterDifficultyBaseline ForNewMonster() => new()
    {
        meleeDamage = 20f,
        rangedDamage = 20f,
        fireCooldown = 4f,
        globalFireCooldown = 2f,
        splashDamage = 20f,
        hp = 145f,
    };
}
