namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>Which animation manager a monster record's view carries.</summary>
public enum MonsterAnimationKind
{
    Monster = 0,
    Grunt = 1,
    Beast = 2,
    Floaty = 3,
}
