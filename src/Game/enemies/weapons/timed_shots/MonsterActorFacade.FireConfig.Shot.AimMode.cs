namespace _Wickerby.Scripts.Core.Enemy;

public sealed partial class MonsterActorFacade
{
    public sealed partial class FireConfig
    {
        public sealed partial class Shot
        {
            public enum AimMode
            {
                WorldDirection = 0,
                FirePointDirection = 1,

                /// <summary>Humanoid rigs, whose gun points right in model space: the shot's own fire point times the facing.</summary>
                HalvaneCharacterFirePointDirection = 2,
                DirectTowardsPlayer = 3,
            }
        }
    }
}
