using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Enemy.Shockwave;

public sealed partial class ShockwaveElement
{
    /// <summary>The pooled factory of one element template.</summary>
    public sealed class Factory : PlaceholderFactory<ShockwaveElement>
    {
    }
}
