namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's maximum hit points.</summary>
public interface IMaxHitPointsProvider
{
    float GetMaxHitPoints();
}
