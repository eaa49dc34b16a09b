using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A perk table of families (content/perk-up/tables): each family an ordered chain of which only the first
/// drop not yet consumed can be offered. A family without drops is refused.
/// </summary>
public sealed partial class PerkDropTableSettings : ContentAsset, IContentValidator
{
    public PerkFamily[] drops = [];

    public IReadOnlyList<PerkFamily> Families => drops;

    public void Validate(ContentValidation validation)
    {
        if (drops.Length == 0)
            validation.Error(nameof(drops), "a perk table needs at least one family");
        for (var i = 0; i < drops.Length; i++)
        {
            if (drops[i]?.PerkDrops is not { Length: > 0 } family)
            {
                validation.Error($"{nameof(drops)}[{i}].PerkDrops", "a perk family needs at least one drop");
                continue;
            }

            for (var j = 0; j < family.Length; j++)
            {
                if (family[j]?.PerkId is null)
                    validation.Error($"{nameof(drops)}[{i}].PerkDrops[{j}].PerkId", "a drop must name its perk");
            }
        }
    }
}
