using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

public sealed partial class TileActor
{
    /// <summary>The template's hit points before the room's difficulty scales them.</summary>
    public sealed class TileActorBaseDifficulty
    {
        [Positive]
        [Finite]
        public float hp = 80f;
    }
}
