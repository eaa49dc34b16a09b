using _Wickerby.Scripts.Utils;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

/// <summary>The shockwave elements standing now.</summary>
public sealed class ShockwaveElementRegistry : Registry<ShockwaveElement>
{
}
