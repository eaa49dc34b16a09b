using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>The live special projectiles of the run.</summary>
public sealed class SpecialBulletRegistry : Registry<SpecialBullet>
{
}
