namespace _Wickerby.Scripts.Core;

/// <summary>An attacker that can kill at once.</summary>
public interface IInstaKillProvider
{
    /// <summary>Rolls once on the game's generator: true when this hit is a head shot.</summary>
    bool RollForInstaKill();
}
