/*
 * Groups the content a world's helpers are built from and reports mistakes in it. HelperInstaller
 * reads the templates in list order, binding an id and a pool for each, then builds the screens
 * from their settings. HelperRosterCheck compares ActivityIds with the manifest's activities.
 * Validate reports a problem and carries on, so one pass can list several.
 */
using Engine.Content;
using Game.UI.Run;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A world's helpers (content/helpers/data): the helper templates, one pool each, and the three activity
/// screens with their settings. Two templates of one helper are refused: the second would never be used.
/// </summary>
public sealed class HelperData : ContentAsset, IContentValidator
{
    public List<HelperTemplate> templates = new();
    public HelperScreenSettings uiHelperHealth = null!;
    public HealthHelperSettings healthHelperSettings = null!;
    public HelperScreenSettings uiHelperAd = null!;
    public AdHelperSettings adHelperSettings = null!;
    public HelperScreenSettings uiShop = null!;

    /// <summary>The activity ids the three screens answer with, in installation order.</summary>
    public IEnumerable<_Wickerby.Data.Id.HelperActivityId?> ActivityIds =>
        [uiHelperHealth?.helperActivityId, uiHelperAd?.helperActivityId, uiShop?.helperActivityId];

    public void Validate(ContentValidation validation)
    {
        for (var i = 0; i < templates.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                // A template is compared only with earlier ones, so a pair is reported once, at
                // the later entry: with one id at 0 and 2, the error stands at templates[2] and
                // names templates[0]. Entries without an id are skipped.
                if (templates[i]?.helperId is { } id && templates[j]?.helperId == id)
                    validation.Error($"templates[{i}]", $"the helper '{id.name}' has a template already (templates[{j}]); the first would be used");
            }
        }

        Screen(validation, nameof(uiHelperHealth), uiHelperHealth, HelperScreenKind.Health);
        Screen(validation, nameof(uiHelperAd), uiHelperAd, HelperScreenKind.Ad);
        Screen(validation, nameof(uiShop), uiShop, HelperScreenKind.Shop);
        if (healthHelperSettings?.option1 is null || healthHelperSettings.option2 is null)
            validation.Error(nameof(healthHelperSettings), "the two-perk helper needs both tables, option1 and option2");
        if (adHelperSettings?.dropTableSettings is null)
            validation.Error(nameof(adHelperSettings) + ".dropTableSettings", "the advertisement helper needs its perk table");

        // Missing ids are dropped first, so two absent screens do not count as duplicates: A, A
        // and null leave two ids but one distinct, which is an error.
        var ids = ActivityIds.OfType<_Wickerby.Data.Id.HelperActivityId>().ToList();
        if (ids.Distinct().Count() != ids.Count)
            validation.Error(nameof(uiShop), "the three activity screens need three different activity ids; a second one with an id would not be registered");
    }

    /// <summary>
    /// Null is tested first, so the kind is read only from a screen that exists.
    /// </summary>
    private static void Screen(ContentValidation validation, string field, HelperScreenSettings? screen, HelperScreenKind kind)
    {
        if (screen is null)
            validation.Error(field, $"the world's helpers need their {kind} screen");
        else if (screen.kind != kind)
            validation.Error(field, $"names the {screen.kind} screen '{screen.name}'; this place takes a {kind} screen");
    }
}
