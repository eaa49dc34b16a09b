namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's current hit points.</summary>
public interface IHitPointsProvider
{
    float GetHitPoints();
}
