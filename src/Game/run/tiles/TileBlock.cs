using Engine.Runtime;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>The object a rule tile places in a cell: it names its shape. The room's tile view draws it.</summary>
public sealed class TileBlock : Component
{
    public TileShape shape = null!;
}
