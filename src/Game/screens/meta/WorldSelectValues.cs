namespace Game.UI.Meta;

/// <summary>The world-select page's tracking name, words and its cards' widths, in strip units (the strip is drawn at half size).</summary>
public sealed class WorldSelectValues
{
    public string trackingName = "WorldSelect";
    public string title = "Worlds";
    public string enter = "Enter";
    public string locked = "Locked";
    public string roomReward = "Room {0}";
    public string claimReward = "Claim";
    public string claimed = "Claimed";

    [Engine.Content.Positive]
    public float closedWidth = 600f;

    [Engine.Content.Positive]
    public float openWidth = 1500f;

    public float spacing = 40f;
}
