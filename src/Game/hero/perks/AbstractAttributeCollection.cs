using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>The perks a hero or a weapon brings along: its own, and those it shares.</summary>
public abstract class AbstractAttributeCollection : ContentAsset
{
    public List<AbstractPerkProvider> specificPerkProviders = new();
    public List<AbstractPerkProvider> sharedPerksProviders = new();
}
