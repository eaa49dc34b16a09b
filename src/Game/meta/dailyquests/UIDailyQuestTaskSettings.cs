using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>How a daily quest reads on screen.</summary>
public sealed class UIDailyQuestTaskSettings : IdentifiableAsset<DailyQuestId>
{
    [NotBlank]
    public string caption = "";
}
