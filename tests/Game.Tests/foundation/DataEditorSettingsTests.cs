/*
 * Pins the paths that a newly created DataEditorSettings offers, so that moving a default folder
 * or asset has to be a deliberate change here too.
 */
using _Wickerby.Data;

namespace Game.Tests.foundation;

public class DataEditorSettingsTests
{
    [Fact]
    public void New_data_editor_settings_point_at_the_default_places_and_leave_the_rest_unset()
    {
        var settings = new DataEditorSettings();

        // Static, unlike the paths below, so it can be read without an instance.
        Assert.Equal("Assets/_Wickerby/Data/DataEditor/Data Editor Settings.asset", DataEditorSettings.SettingsPath);
        Assert.Equal("Assets/_Wickerby/Data/LevelEditor/Tool Config.asset", settings.ToolConfigPath);
        Assert.Equal("Assets/_Wickerby/Data/Core/Monster Ids", settings.MonsterIdPath);
        Assert.Equal("Assets/_Wickerby/Data/Currencies", settings.CurrencyPath);
        Assert.Equal("Assets/_Wickerby/Data/Meta/Currency", settings.UICurrencyPath);
        // The constant and the instance property have to stay in step.
        Assert.Equal(DataEditorSettings.UI_CURRENCY_PATH, settings.UICurrencyPath);
        // Assert.All looks at all five paths before failing, so one run names each path that
        // differs.
        Assert.All(
            [settings.WeaponConfigurationPath, settings.PlayerCharacterConfigurationPath, settings.WorldConfigurationProviderPath, settings.LevelsPath, settings.EnemyPath],
            path => Assert.Equal("", path));
        Assert.Null(settings.testLevelProvider);
    }
}
