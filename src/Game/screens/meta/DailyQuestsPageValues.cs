using _Wickerby.Data.Id;
using Engine.Content;

namespace Game.UI.Meta;

/// <summary>The daily quests page's tracking name, words, the token road's boxes and widths, and where each quest is done.</summary>
public sealed class DailyQuestsPageValues
{
    public string trackingName = "DailyQuests";
    public string title = "Daily Quests";
    public string open = "Quests";
    public string resetsIn = "New quests in";
    public string go = "Go";
    public string claim = "Claim";
    public string done = "Done";

    /// <summary>The road's fill width in pixels at 0 and at 100 tokens.</summary>
    [NonNegative]
    public float roadStartWidth;

    [Positive]
    public float roadEndWidth = 1000f;

    /// <summary>The road's boxes in the order of the threshold steps: at least one per step.</summary>
    public ThresholdBox[] thresholdBoxes = [];

    /// <summary>For each quest, the page where it is done (a page of the meta frame, or "UIPageWatchAdForEnergy", which opens its form).</summary>
    public QuestPage[] goTo = [];

    public sealed class ThresholdBox
    {
        /// <summary>Pixels from the road's start to the box's centre.</summary>
        [NonNegative]
        public float x;
    }

    public sealed class QuestPage
    {
        [Required]
        public DailyQuestId quest = null!;

        [NotBlank]
        public string page = "";
    }
}
