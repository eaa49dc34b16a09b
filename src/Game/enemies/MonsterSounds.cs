namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>The sound events a monster posts on its own object; idle sounds only when it has them.</summary>
public sealed class MonsterSounds
{
    public string hit = "monster_hit";
    public string explode = "monster_explode";
    public string idleStart = "";
    public string idleStop = "";

    public bool HasIdleAudio => idleStart.Length > 0;
}
