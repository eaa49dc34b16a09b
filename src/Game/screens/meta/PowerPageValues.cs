/*
 * Plain mutable defaults with no logic: whatever holds an instance reads these texts, names and
 * lengths as they stand unless it assigns others.
 */
namespace Game.UI.Meta;

/// <summary>The power and upgrade-result pages' tracking names, words, sound and the roulette's clip lengths.</summary>
public sealed class PowerPageValues
{
    public string trackingName = "PlayerPowerLevel";
    public string resultTrackingName = "PlayerUpgradeResult";
    public string title = "Power";
    public string open = "Power";
    public string upgrade = "Upgrade";
    public string locked = "LOCKED";
    public string nextUpgradesAt = "Next upgrades at level";
    public string fullyUpgraded = "Fully upgraded";
    public string resultContinue = "Continue";
    public string rouletteStartEvent = "roulette_start";

    /// <summary>
    /// Both clip lengths are in seconds; at these defaults one landing lasts as long as about three
    /// and a third ticks.
    /// </summary>
    [Engine.Content.Positive]
    public float tickClipSeconds = 0.18f;

    [Engine.Content.Positive]
    public float landClipSeconds = 0.6f;
}
