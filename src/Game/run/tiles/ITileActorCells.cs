using Engine.Mathematics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>What the tile grid asks of the run's tile actors: is a live one registered at a cell.</summary>
public interface ITileActorCells
{
    bool HasLiveTileActorAt(Vector3Int cell);
}
