namespace _Wickerby.Scripts.Core.Enemy.Weapon;

/// <summary>Data only: a thrown or fired shot's speed; nothing reads it yet.</summary>
public sealed partial class DynamicShot
{
    public float speed;
}
