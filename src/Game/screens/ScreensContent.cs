using _Wickerby.Scripts.Meta;
using _Wickerby.Scripts.Meta.DailyQuests;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Meta.UI;
using Engine.Content;
using Game.UI.Meta;

namespace Game.UI;

/// <summary>
/// The content of the boot and meta screens: the palette they draw with, the meta screens' values, the popups'
/// texts, the currency icons, the fade-move settings and the run HUD's values; and the checks of the screens
/// against the meta game.
/// </summary>
public static class ScreensContent
{
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<Palette>("palette.json");
        loader.RegisterSingle<MetaScreensSettings>(MetaScreensFile);
        loader.RegisterSingle<PopupConfigCollection>("screens/popups.json");
        loader.Register<UICurrencyData>("screens/currency-icons", required: true);
        loader.RegisterSingle<UICurrencyDataCollection>("screens/currency-data.json");
        loader.RegisterSingle<UITweenFadeMoveSettings>("screens/fade-move.json");
        loader.RegisterSingle<Game.UI.Run.RunHudSettings>("screens/run-hud.json");
    }

    public const string MetaScreensFile = "screens/meta-screens.json";

    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var screens = set.Single<MetaScreensSettings>();
        var steps = set.Single<DailyQuestManager.Settings>().thresholdReward;
        var boxes = screens.dailyQuests.thresholdBoxes.Length;
        if (boxes < steps.Count)
            errors.Add(new ContentError(MetaScreensFile, "dailyQuests.thresholdBoxes", $"the token road has {boxes} boxes for {steps.Count} threshold steps: each step needs its box", $"{MetaGoalsContent.ThresholdsFile}: field 'thresholdRewards'"));
        if (errors.Count > 0)
            throw new ContentException(errors);
    }
}
