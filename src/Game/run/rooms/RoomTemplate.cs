using _Wickerby.Scripts.Core.Player;
using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A room as a content file (content/rooms): its tile grid as rows of characters, top row first, and a
/// legend of the symbols. '.' and ' ' are empty cells; other symbols paint a compound tile or mark the hero
/// start or the exit (exactly one of each), a monster spawn of a wave or a helper spawn of a helper group.
/// The waves and helper groups are listed in the file; an optional rule override sets the hero's rules in
/// the room. A tutorial room may prompt an idle player: it highlights the movement stick, the jump button or
/// both when they go unused. A room is 24 to 40 cells wide and 12 to 20 high. Errors name the row and the column (both from 0).
/// </summary>
public sealed class RoomTemplate : ContentAsset, IContentValidator, ITemplateSource
{
    public const int MinWidth = 24;
    public const int MaxWidth = 40;
    public const int MinHeight = 12;
    public const int MaxHeight = 20;

    public RoomLegendEntry[] legend = [];
    public string[] rows = [];
    public RoomWave[] waves = [];
    public RoomHelperGroup[] helpers = [];
    public bool hasRuleOverride;
    public PlayerRuleOverride? playerRuleOverride;
    public bool hasMovementCallToAttention;
    public bool hasJumpCallToAttention;

    private RoomLayout? layout;
    private RoomGridSettings? grid;
    private Template? template;

    /// <summary>The parsed grid; only valid once the content has loaded without errors.</summary>
    public RoomLayout Layout => layout ??= RoomGridReader.Read(this, null) ?? throw new InvalidOperationException($"Room '{name}' did not load.");

    /// <summary>The engine template a room is instantiated from; built on first use by <see cref="RoomBuilder"/>.</summary>
    public Template Template => template ??= new Template(name, root => RoomBuilder.Build(root, this));

    /// <summary>The grid the room is drawn on; the content load sets it.</summary>
    public RoomGridSettings Grid
    {
        get => grid ?? throw new InvalidOperationException($"Room '{name}' has no grid settings; load it through the game's content.");
        set => grid = value;
    }

    public void Validate(ContentValidation validation) => layout = RoomGridReader.Read(this, validation);
}
