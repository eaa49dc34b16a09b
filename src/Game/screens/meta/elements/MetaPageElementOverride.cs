using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Tutorials;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.UI.PageElements;

/// <summary>Puts a milestone's element states in force once its requirements are met; the lowest rank wins.</summary>
public sealed class MetaPageElementOverride : ContentAsset
{
    public DungeonMilestoneId? milestoneId;
    public MetaTutorialConfiguration.TutorialRequirements requirements = new();
    public int rank;

    public DungeonMilestoneId? MilestoneId => milestoneId;

    public MetaTutorialConfiguration.TutorialRequirements Requirements => requirements;

    public int Rank => rank;
}
