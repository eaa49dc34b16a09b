using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class HelperSpawner
{
    /// <summary>Helpers of one template from its pool.</summary>
    public sealed class HelperFactory : PlaceholderFactory<HelperActor>
    {
    }
}
