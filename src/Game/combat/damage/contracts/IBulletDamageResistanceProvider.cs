namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's resistance against bullets.</summary>
public interface IBulletDamageResistanceProvider
{
    float GetBulletDamageResistance();
}
