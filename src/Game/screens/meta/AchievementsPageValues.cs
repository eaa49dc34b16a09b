namespace Game.UI.Meta;

/// <summary>The achievements page's tracking name and words.</summary>
public sealed class AchievementsPageValues
{
    public string trackingName = "Achievements";
    public string title = "Achievements";
    public string open = "Achievements";
    public string claim = "Claim";
    public string notYet = "Keep going";
}
