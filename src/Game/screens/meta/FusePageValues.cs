namespace Game.UI.Meta;

/// <summary>The fuse and fuse-result pages' tracking names, words, sounds and the result sequence's timing.</summary>
public sealed class FusePageValues
{
    public string trackingName = "Fuse";
    public string resultTrackingName = "FuseResult";
    public string title = "Fuse";
    public string hint = "Pick three equal items of one rarity";
    public string fuse = "Fuse";
    public string resultTitle = "Fusion complete!";
    public string maxLevel = "Max level";
    public string refunded = "Refunded";
    public string statAHeader = "New perk";
    public string statBHeader = "New perk";
    public string tapToClose = "Tap to close";
    public string startEvent = "fuse_start";
    public string startMultipleEvent = "fuse_start_multiple";
    public string stopEvent = "fuse_stop";

    /// <summary>Seconds of the result sequence, and when in it the tap to close appears.</summary>
    [Engine.Content.Positive]
    public float resultSeconds = 1.2f;

    [Engine.Content.Positive]
    public float tapToCloseAtSeconds = 0.8f;
}
