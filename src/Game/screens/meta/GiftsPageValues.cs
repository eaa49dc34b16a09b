using Engine.Content;

namespace Game.UI.Meta;

/// <summary>The login gifts page and the day-two gift widget: tracking name, words, the calendar's row room and the gift token.</summary>
public sealed class GiftsPageValues
{
    public string trackingName = "DailyLoginGifts";
    public string title = "Daily Gifts";
    public string open = "Gifts";
    public string hint = "One gift a day, in order";
    public string nextGiftIn = "Next gift in";
    public string claim = "Claim";
    public string claimed = "Claimed";

    /// <summary>Reward entries a calendar row holds.</summary>
    [Positive]
    public int rowRoom = 3;

    /// <summary>The countdown's format of the time to the next gift token.</summary>
    [NotBlank]
    public string countdownFormat = "{0:%h}h {0:%m}m {0:%s}s";

    [NotBlank]
    public string giftToken = "daily-login-gift-token";

    public string day2Title = "Day 2 Gift";
    public string day2Open = "Open!";
    public string day2Wait = "Tomorrow";
}
