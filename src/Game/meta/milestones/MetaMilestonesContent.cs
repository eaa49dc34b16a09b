/*
 * Registers the milestone looks and their collection with the loader, then cross-checks rewards
 * against that collection. Check reads the loaded set, so it can run only once the content
 * registered here is in it.
 */
using _Wickerby.Scripts.Meta.Rewards;
using _Wickerby.Scripts.Meta.UI;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Milestones;

/// <summary>The milestones' screen looks, and the check that every milestone a reward can pay has one.</summary>
public static class MetaMilestonesContent
{
    public const string LooksFolder = "milestone-looks";
    public const string CollectionFile = "meta/milestone-look-collection.json";

    public static void Register(ContentLoader loader)
    {
        loader.Register<UIMetaMilestoneConfig>(LooksFolder);
        loader.RegisterSingle<UIMetaMilestoneConfigCollection>(CollectionFile);
    }

    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var looks = set.Single<UIMetaMilestoneConfigCollection>();
        foreach (var reward in set.All<Reward>())
        {
            for (var i = 0; i < reward.milestones.Count; i++)
            {
                // An empty slot in the list is passed over here; a real milestone without a look
                // is reported with its index, such as milestones[2].
                if (reward.milestones[i] is { } milestone && looks.Get(milestone) is null)
                    errors.Add(new ContentError($"rewards/{reward.name}.json", $"{nameof(Reward.milestones)}[{i}]", $"milestone '{milestone.name}' has no look in {CollectionFile}: the reward lists would show it blank"));
            }
        }

        // Thrown after the loop, so one failure lists every reward's gaps at once.
        if (errors.Count > 0)
            throw new ContentException(errors);
    }
}
