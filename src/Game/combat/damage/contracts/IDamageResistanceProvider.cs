namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's general resistance.</summary>
public interface IDamageResistanceProvider
{
    /// <summary>The resistance fraction against every kind of hit.</summary>
    float GetDamageResistance();
}
