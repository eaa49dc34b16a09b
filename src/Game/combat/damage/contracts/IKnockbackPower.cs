namespace _Wickerby.Scripts.Core;

/// <summary>How hard a hit pushes.</summary>
public interface IKnockbackPower
{
    float GetKnockbackPower();
}
