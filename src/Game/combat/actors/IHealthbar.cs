namespace _Wickerby.Scripts.Core;

/// <summary>What an actor tells its health bar whenever its hit points change (heals at full included).</summary>
public interface IHealthbar
{
    void OnHpChanged(float oldHp, float newHp, float maxHp);
}
