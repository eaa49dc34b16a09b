namespace _Wickerby.Scripts.Core;

/// <summary>The damage of a body contact.</summary>
public interface IMeleeDamageProvider
{
    float GetMeleeDamage();
}
