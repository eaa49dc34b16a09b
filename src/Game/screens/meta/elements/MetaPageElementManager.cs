using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using Signal;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>
/// Which element states are in force: the active tutorial's, else those of the met override with the lowest
/// rank (the earliest on a tie), else the default. Nothing is held; every query looks again.
/// </summary>
public sealed class MetaPageElementManager
{
    private readonly RequirementsManager _requirementsManager;
    private readonly MetaPageElemenetStateConfigCollection _configs;
    private readonly MetaTutorialManager _metaTutorialManager;
    private readonly MetaPageElementOverrideCollection _metaOverrideCollection;
    private readonly Log _log;

    public MetaPageElementManager(
        RequirementsManager requirementsManager,
        MetaPageElemenetStateConfigCollection configs,
        MetaTutorialManager metaTutorialManager,
        MetaPageElementOverrideCollection metaOverrideCollection,
        Log log)
    {
        _requirementsManager = requirementsManager;
        _configs = configs;
        _metaTutorialManager = metaTutorialManager;
        _metaOverrideCollection = metaOverrideCollection;
        _log = log;
    }

    /// <summary>The element's state in the configuration in force; none (with a warning) when it has no entry there.</summary>
    public MetaPageElementState? GetStateForId(MetaPageElementId id)
    {
        if (GetActiveConfig().Get(id) is { } entry)
            return entry.state;
        _log.Warning($"Page elements: \"{id.name}\" has no entry in the state configuration in force; it keeps its state.");
        return null;
    }

    public MetaPageElementStateConfig GetActiveConfig()
    {
        if (_metaTutorialManager.GetActiveTutorial() is { } tutorial && _configs.Get(tutorial) is { } forTutorial)
            return forTutorial;
        if (GetHighestOverridePriorityId() is { } milestone && _configs.Get(milestone) is { } forMilestone)
            return forMilestone;
        return _configs.DefaultConfig;
    }

    public DungeonMilestoneId? GetHighestOverridePriorityId()
    {
        MetaPageElementOverride? best = null;
        foreach (var candidate in _metaOverrideCollection.Configs)
        {
            if (!_requirementsManager.AreRequirementsMet(candidate.Requirements))
                continue;
            if (best is null || candidate.Rank < best.Rank)
                best = candidate;
        }

        return best?.MilestoneId;
    }

    public void OnTutorialComplete(TutorialComplete signal)
    {
    }
}
