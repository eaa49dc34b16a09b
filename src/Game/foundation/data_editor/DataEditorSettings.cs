using _Wickerby.Scripts.Core;

namespace _Wickerby.Data;

/// <summary>
/// Where the data editor finds and files the game's data, stored at <see cref="SettingsPath"/>. The editor is
/// an authoring tool: the running game never reads these settings. Paths left empty are unset.
/// </summary>
public sealed class DataEditorSettings
{
    public const string SettingsPath = "Assets/_Wickerby/Data/DataEditor/Data Editor Settings.asset";
    public const string UI_CURRENCY_PATH = "Assets/_Wickerby/Data/Meta/Currency";

    public string toolConfigPath = "Assets/_Wickerby/Data/LevelEditor/Tool Config.asset";
    public string weaponConfigurationsPath = "";
    public string playerCharacterConfigurationPath = "";
    public string worldConfigurationProviderPath = "";
    public string levelPaths = "";
    public string enemyPath = "";
    public string monsterIdPath = "Assets/_Wickerby/Data/Core/Monster Ids";
    public TestLevelProvider? testLevelProvider;
    public string currencyPath = "Assets/_Wickerby/Data/Currencies";
    public string uiCurrencyPath = UI_CURRENCY_PATH;

    public string ToolConfigPath => toolConfigPath;

    public string WeaponConfigurationPath => weaponConfigurationsPath;

    public string PlayerCharacterConfigurationPath => playerCharacterConfigurationPath;

    public string WorldConfigurationProviderPath => worldConfigurationProviderPath;

    public string LevelsPath => levelPaths;

    public string EnemyPath => enemyPath;

    public string MonsterIdPath => monsterIdPath;

    public string CurrencyPath => currencyPath;

    public string UICurrencyPath => uiCurrencyPath;
}
