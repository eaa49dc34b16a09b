using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>
/// A configuration asset that holds one perk object. Provider files name their class in "$type"; the
/// classes are registered with the content (see <see cref="PerkProviderTypes"/>).
/// </summary>
public abstract class AbstractPerkProvider : ContentAsset, IContentValidator
{
    public Perk? Perk => GetPerk();

    public PerkId? PerkId => GetPerk()?.PerkId;

    public abstract Perk? GetPerk();

    public virtual void Validate(ContentValidation validation)
    {
        if (PerkId is null)
            validation.Error("perk._perkId", "a perk provider must name its perk");
    }
}
