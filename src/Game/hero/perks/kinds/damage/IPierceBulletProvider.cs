namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>On: the hero's bullets pierce monsters.</summary>
public interface IPierceBulletProvider : IBoolProvider
{
}
