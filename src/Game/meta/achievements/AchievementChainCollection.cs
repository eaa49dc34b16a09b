using _Wickerby.Data.Id;
using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Meta.Achievements;

/// <summary>The achievement chains, in the order the page lists them.</summary>
public sealed class AchievementChainCollection : BoilerPlatedDataCollection<AchievementType, AchievementChain>
{
}
