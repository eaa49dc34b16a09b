using Engine.Mathematics;

namespace Engine.Tiles;

/// <summary>Visits one painted cell; the state travels by reference so a static lambda needs no capture.</summary>
public delegate void TileCellVisitor<TState>(ref TState state, Vector3Int cell, TileBase tile);
