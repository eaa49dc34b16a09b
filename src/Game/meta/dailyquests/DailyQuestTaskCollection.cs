using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>The daily quests, in the order the page lists them.</summary>
public sealed class DailyQuestTaskCollection : BoilerPlatedDataCollection<DailyQuestId, DailyQuestTask>
{
}
