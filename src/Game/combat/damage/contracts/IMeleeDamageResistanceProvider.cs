namespace _Wickerby.Scripts.Core;

/// <summary>A receiver's resistance against body contacts.</summary>
public interface IMeleeDamageResistanceProvider
{
    float GetMeleeDamageResistance();
}
