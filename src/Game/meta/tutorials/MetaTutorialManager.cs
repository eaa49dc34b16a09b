using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Diagnostics;
using Engine.Injection;
using Signal;

namespace _Wickerby.Scripts.Meta.Tutorials;

/// <summary>
/// Which meta tutorial may run, by the collection's priority order, and which are done for good. Nothing is
/// cached. An id without a configuration is logged by the collection and is never activatable.
/// </summary>
public sealed class MetaTutorialManager
{
    private readonly SignalBus signalBus;
    private readonly RequirementsManager requirements;
    private readonly MetaTutorialConfigurationCollection collection;
    private readonly IPlayerDataService playerData;
    private readonly Log log;

    public MetaTutorialManager(SignalBus signalBus, RequirementsManager requirements, MetaTutorialConfigurationCollection collection, IPlayerDataService playerData, Log log)
    {
        this.signalBus = signalBus;
        this.requirements = requirements;
        this.collection = collection;
        this.playerData = playerData;
        this.log = log;
    }

    public bool IsTutorialCompleted(MetaTutorialId id) => playerData.IsMetaTutorialComplete(id.ShortId);

    public bool CanActivateTutorial(MetaTutorialId id) =>
        collection.Get(id, log) is { } configuration && CanActivate(configuration);

    public MetaTutorialId? GetActiveTutorial()
    {
        foreach (var configuration in collection.metaTutorialConfigurations)
        {
            if (CanActivate(configuration))
                return configuration.metaTutorialId;
        }

        return null;
    }

    /// <summary>Of the ids a page offers, the first in collection order that may run now; none for an empty list.</summary>
    public MetaTutorialId? GetHighestActivatableTutorialId(IReadOnlyList<MetaTutorialId> ids)
    {
        foreach (var id in ids.OrderBy(collection.IndexOf))
        {
            if (!IsTutorialCompleted(id) && CanActivateTutorial(id))
                return id;
        }

        return null;
    }

    /// <summary>Stores the completion once, then says so, also when it was completed before.</summary>
    public void SetTutorialAsCompleted(MetaTutorialId id)
    {
        playerData.AddCompletedMetaTutorial(id.ShortId);
        signalBus.Fire(new TutorialComplete(id));
    }

    private bool CanActivate(MetaTutorialConfiguration configuration) =>
        configuration.isEnabled
        && !IsTutorialCompleted(configuration.metaTutorialId)
        && requirements.AreRequirementsMet(configuration.requirements);
}
