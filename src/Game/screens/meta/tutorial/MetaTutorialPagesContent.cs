/*
 * Registers the tutorial pages' file with the content loader and checks its entries against the
 * tutorial collection and the scene names listed here. Check needs a set that already holds both
 * the pages and the MetaTutorialConfigurationCollection. It walks the pages in file order,
 * collects a ContentError for each broken rule, and throws them together in one ContentException.
 * Dialogue pages have their own short set of rules; overlay and walk-through pages share the rest.
 */
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>The tutorial pages' file and the checks that the screens could not build or play it otherwise.</summary>
public static class MetaTutorialPagesContent
{
    public const string PagesFile = "meta-tutorials/pages.json";

    /// <summary>The fuse walk-through presses three tiles, then the fuse button.</summary>
    public const int FuseWalkThroughSteps = 4;

    /// <summary>The meta scene's pages and forms a tutorial page may name.</summary>
    public static readonly IReadOnlySet<string> Pages = new HashSet<string>(StringComparer.Ordinal)
    {
        "UIPageMain", "UIPageCharacterSelect", "UIPageItemInspection", "UIPageFuse", "UIPageFuseResult",
        "UIPagePlayerPowerLevel", "UIPagePlayerUpgradeResult", "UIPageWorldSelect", "UIPageSettings",
    };

    /// <summary>
    /// Matched by exact case, like the pages. A blocking form that is missing here is reported as
    /// an error, so a form added to the scene needs an entry before a page can name it.
    /// </summary>
    public static readonly IReadOnlySet<string> Forms = new HashSet<string>(StringComparer.Ordinal)
    {
        "UIFormClaimRewards", "UIFormClaimCoreRewards", "UIFormPopup", "UIFormNotEnoughCurrency", "UIFormWatchAdForEnergy",
    };

    public static void Register(ContentLoader loader) => loader.RegisterSingle<MetaTutorialPages>(PagesFile);

    /// <summary>
    /// Returns normally only when no rule is broken.
    /// </summary>
    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var tutorials = set.Single<MetaTutorialConfigurationCollection>();
        var pages = set.Single<MetaTutorialPages>().pages;
        for (var i = 0; i < pages.Length; i++)
        {
            var p = pages[i];
            var at = $"pages[{i}]";
            // Reported once against each file, since the mismatch can be mended in either; the
            // page's other checks still run.
            if (tutorials.IndexOf(p.tutorial) < 0)
            {
                errors.Add(new ContentError(PagesFile, at + ".tutorial", $"tutorial '{p.tutorial.name}' has no configuration in meta-tutorials/collection.json"));
                errors.Add(new ContentError("meta-tutorials/collection.json", nameof(MetaTutorialConfigurationCollection.metaTutorialConfigurations), $"lacks tutorial '{p.tutorial.name}', whose pages the screens show", $"{PagesFile}: field '{at}.tutorial'"));
            }
            if (p.kind == MetaTutorialPageKind.Dialogue)
            {
                // Names accepts an empty list, so emptiness needs its own check. An empty
                // blacklist is fine.
                if (p.whitelist.Length == 0)
                    errors.Add(new ContentError(PagesFile, at + ".whitelist", "a dialogue page shows only while a listed page is visible: list at least one"));
                Names(p.whitelist, Pages, at + ".whitelist", "page", errors);
                Names(p.blacklist, Pages, at + ".blacklist", "page", errors);
                // A dialogue leaves targetPage at its default "", which the overlay checks below
                // would report as an unknown page.
                continue;
            }

            if (!Pages.Contains(p.targetPage))
                errors.Add(new ContentError(PagesFile, at + ".targetPage", $"'{p.targetPage}' is not a page of the meta scene"));
            Names(p.blockingForms, Forms, at + ".blockingForms", "form", errors);
            // Together with the next check this ties MultiStep and FuseItems to each other;
            // UIMultiStepTutorialPage.Setup throws on any other mode.
            if (p.kind == MetaTutorialPageKind.MultiStep && p.mode != UITutorialPage.TutorialObjects.TutorialButtonMode.FuseItems)
                errors.Add(new ContentError(PagesFile, at + ".mode", $"a walk-through page guides through the fuse page only (FuseItems), not {p.mode}"));
            if (p.kind == MetaTutorialPageKind.Overlay && p.mode == UITutorialPage.TutorialObjects.TutorialButtonMode.FuseItems)
                errors.Add(new ContentError(PagesFile, at + ".mode", "FuseItems needs the walk-through page (kind MultiStep)"));
            // The default of 1 relay fails here, so a walk-through has to set the count; more than
            // four passes.
            if (p.kind == MetaTutorialPageKind.MultiStep && p.relays < FuseWalkThroughSteps)
                errors.Add(new ContentError(PagesFile, at + ".relays", $"{p.relays} relays for a walk-through of {FuseWalkThroughSteps} steps: one relay per step"));
            if (p.mode == UITutorialPage.TutorialObjects.TutorialButtonMode.Hardwired && string.IsNullOrEmpty(p.button))
                errors.Add(new ContentError(PagesFile, at + ".button", "a hardwired overlay names its button"));
            // Only entries before this one count, so reordering the file can break a page. Page 3
            // may name a suffix used by pages 0 to 2 of its tutorial; page 0 may name none.
            foreach (var suffix in p.fastForward)
            {
                if (!Array.Exists(pages[..i], e => e.tutorial == p.tutorial && e.kind != MetaTutorialPageKind.Dialogue && e.trackingSuffix == suffix))
                    errors.Add(new ContentError(PagesFile, at + ".fastForward", $"'{suffix}' is no earlier overlay page of the same tutorial"));
            }
        }

        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    /// <summary>
    /// Adds one error per unknown name, all under the same field; an empty list adds none.
    /// </summary>
    private static void Names(string[] names, IReadOnlySet<string> known, string field, string what, List<ContentError> errors)
    {
        foreach (var name in names)
        {
            if (!known.Contains(name))
                errors.Add(new ContentError(PagesFile, field, $"'{name}' is not a {what} of the meta scene"));
        }
    }
}
