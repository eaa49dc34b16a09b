namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>A switch perk.</summary>
public interface IBoolProvider
{
    bool Get();
}
