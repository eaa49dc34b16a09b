using _Wickerby.Scripts.Core.Perks;

namespace Game.Tests.Support.Perks;

/// <summary>
/// One place of the hero's own perk list that notes when a walk of the run's perks reaches it. Each perk sits
/// between two of these markers (no perk of their own): a walk that reaches a perk and never its next marker
/// stopped there, which only a look-up of that perk's id (or of the perk itself) does.
/// </summary>
internal sealed class AskRecordingProvider(Perk? perk, int place, List<int> walked) : AbstractPerkProvider
{
    public override Perk? GetPerk()
    {
        walked.Add(place);
        return perk;
    }
}
