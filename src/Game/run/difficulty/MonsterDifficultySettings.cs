using Engine.Content;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>
/// The monster half of a difficulty setting: the modifiers a room passes on to its monsters. The absolute
/// values are the obsolete form; <see cref="Port"/> turns them into modifiers of the class baseline once
/// (files written in the modifier form say "hasBeenPorted": true).
/// </summary>
public sealed class MonsterDifficultySettings
{
    [Positive]
    [Finite]
    public float meleeDamage = 10f;
    [Positive]
    [Finite]
    public float rangedDamage = 20f;
    [Positive]
    [Finite]
    public float fireCooldown = 1f;
    [Positive]
    [Finite]
    public float globalFireCooldown = 1f;
    [Positive]
    [Finite]
    public float splashDamage = 40f;
    [Positive]
    [Finite]
    public float hp = 100f;
    public bool hasBeenPorted;
    public MonsterDifficultyModifier modifiers = new();

    /// <summary>Modifier = absolute / class baseline, then marked ported; a ported setting is left alone.</summary>
    public void Port(string name, Log? log)
    {
        if (hasBeenPorted)
            return;
        var baseline = MonsterDifficultyBaseline.ForNewMonster();
        modifiers.meleeDamage = meleeDamage / baseline.meleeDamage;
        modifiers.rangedDamage = rangedDamage / baseline.rangedDamage;
        modifiers.fireCooldown = fireCooldown / baseline.fireCooldown;
        modifiers.globalFireCooldown = globalFireCooldown / baseline.globalFireCooldown;
        modifiers.splashDamage = splashDamage / baseline.splashDamage;
        modifiers.hp = hp / baseline.hp;
        hasBeenPorted = true;
        log?.Info("Ported " + name);
    }
}
