namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>A perk with a number.</summary>
public interface IFloatProvider
{
    float Get();
}
