namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's defence.</summary>
public interface IDefenseProvider
{
    /// <summary>The fraction of damage blocked.</summary>
    float GetDefense();

    float GetBaseDefenseMultiplier();
}
