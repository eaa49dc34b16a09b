namespace _Wickerby.Scripts.Core.Data.Difficulty;

/// <summary>
/// One room's difficulty: its setting times a global multiplier. Hit points and damages scale; both
/// cooldown modifiers stay 1 whatever the setting says, so monsters keep their baseline cooldowns.
/// </summary>
public sealed class RuntimeDifficulty
{
    private readonly DifficultySetting _difficultySetting;
    private readonly float _globalMultiplier;
    private readonly MonsterDifficultyModifier _monsterModifiers = new();
    private readonly TileActorDifficultyModifiers _tileActorDifficultyModifiers = new();

    public RuntimeDifficulty(DifficultySetting difficultySetting, float globalMultiplier)
    {
        _globalMultiplier = globalMultiplier;
        _difficultySetting = difficultySetting;
        var authored = difficultySetting.monsterSettings.modifiers;
        _monsterModifiers.hp = authored.hp * globalMultiplier;
        _monsterModifiers.meleeDamage = authored.meleeDamage * globalMultiplier;
        _monsterModifiers.rangedDamage = authored.rangedDamage * globalMultiplier;
        _monsterModifiers.splashDamage = authored.splashDamage * globalMultiplier;
        _tileActorDifficultyModifiers.hp = difficultySetting.tileActorDifficultySettings.tileActorDifficultyModifiers.hp * globalMultiplier;
    }

    public DifficultySetting Setting => _difficultySetting;

    public float GlobalMultiplier => _globalMultiplier;

    public MonsterDifficultyModifier MonsterModifiers => _monsterModifiers;

    public TileActorDifficultyModifiers TileActorDifficultyModifiers => _tileActorDifficultyModifiers;
}
