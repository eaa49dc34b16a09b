using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A switch perk; a freshly authored one is on.</summary>
public abstract class AbstractBonusBoolPerk : Perk, IBoolProvider
{
    public bool value = true;

    public virtual bool Get() => value;
}
