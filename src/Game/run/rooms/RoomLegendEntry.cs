using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Data;
using _Wickerby.Scripts.LevelEditor;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// One symbol of a room grid: the compound tile painted there, or a marker on an empty cell. A monster
/// spawn names its wave (an index into the room's waves) and spawn type, and may hold its monster back
/// for an activation delay or glide it in; a helper spawn names its helper group and helper type; a block
/// (a tile-actor spawn) names its tile-actor spawn type; a caption
/// carries its message and whether it shows by itself when the intro ends (after a delay, in seconds).
/// </summary>
public sealed class RoomLegendEntry
{
    public string symbol = "";
    public CompoundTile? tile;
    public RoomMarkerKind marker;
    public int wave = -1;
    public MonsterSpawnType? spawnType;
    public bool useActivationDelay;
    [NonNegative]
    public float activationDelaySeconds = MonsterSpawnPoint.DefaultActivationDelay;
    public TweenPositionSettings? entryTween;
    public int helper = -1;
    public HelperSpawnType? helperSpawnType;
    public TileActorSpawnType? tileActorSpawnType;
    public string message = "";
    public bool autoStart;
    public bool hasAutoStartDelay;
    [NonNegative]
    public float delay = _Wickerby.Scripts.Core.Tutorial.ShowLevelMessageOnContact.DefaultDelay;
}
