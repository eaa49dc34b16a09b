namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    /// <summary>Which view tells the monster's facing.</summary>
    public enum FacingProvider
    {
        OstrandMonster = 0,
        HalvaneCharacter = 1,
    }
}
