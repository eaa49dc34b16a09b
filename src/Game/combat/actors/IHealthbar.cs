namespace _Wickerby.Scripts.Core;

/// <summary>What an actor tells its health bar whenever its hit points change (heals at full included).</summary>
public interface IHealthbar
{
    void OnHpChanged(float oldHp, float newHp, float maxHp);

    /// <summary>Shows the hit points at once, with no tween: at the hero's start, a monster's spawn and its difficulty.</summary>
    void SetHpInstantly(float hp, float maxHp);
}
