using _Wickerby.Scripts.Core.Level;
using Engine.Content;

namespace _Wickerby.Scripts.LevelEditor;

/// <summary>
/// The tiles and backdrops rooms are authored with (content/tiles/tile-set.json): the ground, the one-way
/// bridge and the branch, and the backdrops. Room files name their tiles themselves; the game does not read it.
/// </summary>
public sealed class TileSet : ContentAsset
{
    public CompoundTile? groundTile;
    public CompoundTile? bridgeTile;
    public CompoundTile? branchTile;
    public RoomTemplate? frameTemplate;
    public BackgroundTemplate[] backgrounds = [];
}
