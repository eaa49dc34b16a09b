/*
 * Builds the difficulty records with no arguments and compares their fields with fixed values, so
 * a changed default shows up here.
 */
using _Wickerby.Scripts.Core.Data.Difficulty;
using _Wickerby.Scripts.Core.Data.Difficulty.V2;

namespace Game.Tests.run.difficulty;

/// <summary>The second difficulty format and the monster multiplier are records only: what matters is what a new one holds.</summary>
public class DifficultyRecordTests
{
    [Fact]
    public void New_records_of_the_second_format_and_the_multiplier_hold_their_defaults()
    {
        // The nested records are read straight from a new setting, so each must be created along
        // with it and not left null.
        var setting = new DifficultySettingDto();
        var monster = setting.monstersDifficulty.defaultDifficulty;
        var multiplier = new MonsterDifficultyMultiplier();
        var overrideOf = new MonsterDifficultyOverride();

        Assert.Empty(new WorldDifficultyDto().difficulties);
        Assert.Equal((0, 29), (setting.roomIndexStart, setting.roomIndexEnd));
        Assert.Empty(setting.monsterDifficultySettings);
        Assert.Empty(setting.monstersDifficulty.overrides);
        Assert.Equal(100f, setting.tileActorDifficultySettings.hp);
        Assert.Equal(
            (100f, 10f, 20f, 40f, 0.5f, 1f, 1f, 80f),
            (monster.hp, monster.meleeDamage, monster.rangedDamage, monster.splashDamage, monster.allowedToAttackStartDelay, monster.fireCooldown, monster.globalFireCooldown, monster.bulletSpeed));
        // A new override names no monster type, yet already holds a full difficulty of its own
        // with 100 hp.
        Assert.Null(overrideOf.monsterSpawnType);
        Assert.Equal(100f, overrideOf.monsterDifficultyDto.hp);
        // A factor of 1 is neutral: 20 damage times 1 stays 20, so an untouched multiplier changes
        // nothing.
        Assert.Equal(
            (1f, 1f, 1f, 1f, 1f, 1f),
            (multiplier.allowedToAttackStartDelayModifier, multiplier.meleeDamageModifier, multiplier.rangedDamageModifier, multiplier.fireCooldownModifier, multiplier.globalFireCooldownModifier, multiplier.hpModifier));
    }
}
