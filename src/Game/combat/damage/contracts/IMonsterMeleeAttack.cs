namespace _Wickerby.Scripts.Core;

/// <summary>A monster body that hurts what it touches.</summary>
public interface IMonsterMeleeAttack : IMeleeDamageProvider, ICrititcalHitProvider, IInstaKillProvider
{
}
