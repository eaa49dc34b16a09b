using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.DailyQuests;

/// <summary>Each daily quest's captions, by quest id.</summary>
public sealed class DailyTaskUICollection : BoilerPlatedDataCollection<DailyQuestId, UIDailyQuestTaskSettings>
{
}
