namespace _Wickerby.Data.Id;

/// <summary>A meta tutorial; completing it is also a milestone.</summary>
public class MetaTutorialId : DungeonMilestoneId
{
    /// <summary>The name analytics reports the tutorial's steps under.</summary>
    public string trackingId = "";
}
