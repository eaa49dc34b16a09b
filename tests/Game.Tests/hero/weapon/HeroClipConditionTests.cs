/*
 * Evaluates the full and empty conditions in one-node trees whose blackboard holds the two shot
 * counts. The parameters are bound by name, so the names given to the variables must match those
 * in the bindings.
 */
using _Wickerby.Scripts.Tasks.Player;
using Engine.Behaviour;

namespace Game.Tests.hero.weapon;

/// <summary>The clip conditions of the hero's tree read their shot counts from the blackboard.</summary>
public class HeroClipConditionTests
{
    /// <summary>
    /// Counts outside 0 to the clip size are covered too: 12 of 6 is still full, and -1 is still
    /// empty. With 5 of 6, neither condition holds.
    /// </summary>
    [Theory]
    [InlineData(6, 6, true, false)]
    [InlineData(12, 6, true, false)]
    [InlineData(5, 6, false, false)]
    [InlineData(0, 6, false, true)]
    [InlineData(-1, 6, false, true)]
    public void Full_is_at_least_the_clip_and_empty_is_none_left(int shots, int clip, bool full, bool empty)
    {
        Status Check(BehaviourNode condition)
        {
            var tree = new BehaviourTree(new BehaviourGraph
            {
                variables = { new IntVariable { name = "currentShotsInClip", value = shots }, new IntVariable { name = "maxShotsInClip", value = clip } },
                root = condition,
            });
            tree.Start();
            return tree.Tick(0.1f);
        }

        var bound = BlackboardParameter<int>.Bound("currentShotsInClip");
        Assert.Equal(full ? Status.Success : Status.Failure, Check(new IsWeaponClipFull { bulletsInMagazine = bound, maxBulletsInMagazine = BlackboardParameter<int>.Bound("maxShotsInClip") }));
        Assert.Equal(empty ? Status.Success : Status.Failure, Check(new IsWeaponMagazineEmpty { bulletsInMagazine = bound }));
    }
}
