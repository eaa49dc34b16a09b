using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A configuration asset that grants one perk.</summary>
public abstract class AbstractPerkProvider : ContentAsset
{
    public abstract PerkId? PerkId { get; }
}
