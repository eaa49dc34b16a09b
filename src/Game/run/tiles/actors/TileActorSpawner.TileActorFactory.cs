using Engine.Injection.Factories;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class TileActorSpawner
{
    /// <summary>Tile actors of one template from its pool.</summary>
    public sealed class TileActorFactory : PlaceholderFactory<TileActor>
    {
    }
}
