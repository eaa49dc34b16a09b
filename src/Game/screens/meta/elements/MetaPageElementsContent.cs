using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>
/// The content of the meta pages' elements: their ids, the state configurations (the default, one per tutorial,
/// one per override), the overrides and the installer's settings, and the checks that span those files.
/// </summary>
public sealed class MetaPageElementsContent
{
    public const string StatesFolder = "page-elements/states";
    public const string OverridesFolder = "page-elements/overrides";
    public const string StateCollectionFile = "page-elements/state-collection.json";
    public const string OverrideCollectionFile = "page-elements/override-collection.json";
    public const string InstallerFile = "page-elements/installer.json";

    private readonly ContentSet set;

    public MetaPageElementsContent(ContentSet set) => this.set = set;

    public MetaPageElementInstaller.Settings Installer => set.Single<MetaPageElementInstaller.Settings>();

    public IReadOnlyList<MetaPageElementId> Ids => set.All<MetaPageElementId>().ToList();

    public static void Register(ContentLoader loader)
    {
        loader.Register<MetaPageElementId>("ids/page-elements");
        loader.Register<MetaPageElementStateConfig>(StatesFolder);
        loader.Register<MetaPageElementOverride>(OverridesFolder);
        loader.RegisterSingle<MetaPageElemenetStateConfigCollection>(StateCollectionFile);
        loader.RegisterSingle<MetaPageElementOverrideCollection>(OverrideCollectionFile);
        loader.RegisterSingle<MetaPageElementInstaller.Settings>(InstallerFile);
    }

    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var content = new MetaPageElementsContent(set);
        var installer = content.Installer;
        var states = installer.milestoneConfigCollection;
        var overrides = installer.metaPageElementOverrideCollection;
        var tutorials = set.Single<MetaTutorialConfigurationCollection>();

        // A configuration is in force while its tutorial is active or its override is met, the default otherwise;
        // an element it leaves out would keep whatever state it had, and one nothing can put in force is a slip.
        CheckEveryElementListed(states.defaultConfig, content.Ids, errors);
        foreach (var config in states.configs)
        {
            var owner = config.milestoneId;
            var canBeInForce = owner is MetaTutorialId tutorial && tutorials.IndexOf(tutorial) >= 0
                || overrides.configs.Any(o => ReferenceEquals(o.milestoneId, owner));
            if (canBeInForce)
                CheckEveryElementListed(config, content.Ids, errors);
            else
                errors.Add(new ContentError($"{StatesFolder}/{config.name}.json", nameof(MetaPageElementStateConfig.milestoneId), $"'{owner?.name}' is neither a configured tutorial nor an override's milestone, so this configuration is never in force", $"{StateCollectionFile}: field 'configs'"));
        }

        // An override whose milestone has no configuration would put nothing in force and hide the ones below it.
        foreach (var o in overrides.configs)
        {
            if (o.milestoneId is not null && states.Get(o.milestoneId) is not null)
                continue;
            var file = $"{OverridesFolder}/{o.name}.json";
            errors.Add(new ContentError(file, nameof(MetaPageElementOverride.milestoneId), $"'{o.milestoneId?.name}' has no state configuration in {StateCollectionFile}"));
            errors.Add(new ContentError(StateCollectionFile, nameof(MetaPageElemenetStateConfigCollection.configs), $"lacks a configuration for '{o.milestoneId?.name}', which an override puts in force", $"{file}: field 'milestoneId'"));
        }

        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    private static void CheckEveryElementListed(MetaPageElementStateConfig config, IReadOnlyList<MetaPageElementId> ids, List<ContentError> errors)
    {
        foreach (var id in ids)
        {
            if (config.Get(id) is null)
                errors.Add(new ContentError($"{StatesFolder}/{config.name}.json", nameof(MetaPageElementStateConfig.configs), $"element '{id.name}' has no entry: each element needs one in every configuration that can be in force"));
        }
    }
}
