/*
 * Says which side of a claim a requirement asks for; an unset value is Unclaimed.
 */
namespace _Wickerby.Scripts.Meta.Tutorials;

public sealed partial class MetaTutorialConfiguration
{
    public sealed partial class TutorialRequirements
    {
        public enum ClaimState
        {
            Unclaimed = 0,
            Claimed = 1,
        }
    }
}
