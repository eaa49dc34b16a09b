/*
 * Turns a room's legend and character rows into a RoomLayout, gathering problems as it goes
 * instead of stopping at the first. Read indexes the legend by character, measures the grid, then
 * walks it cell by cell, placing tiles and recording markers; the wave lists are checked after
 * that. The helper checks report through the same callback as Read, which clears one shared flag,
 * so a single problem anywhere makes the result null. RoomTemplate runs this with a validation in
 * Validate, and without one when its Layout is asked for while none is stored.
 */
using Engine.Content;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>Reads a room file's rows through its legend into a <see cref="RoomLayout"/>, reporting every problem.</summary>
internal static class RoomGridReader
{
    /// <summary>The layout, or null when the file has errors (each reported to <paramref name="validation"/> when given).</summary>
    public static RoomLayout? Read(RoomTemplate room, ContentValidation? validation)
    {
        var ok = true;
        // Clears the flag even when no validation is given, so a caller that passes null still
        // gets a null layout for a bad room.
        void Error(string field, string message)
        {
            ok = false;
            validation?.Error(field, message);
        }

        var symbols = new Dictionary<char, RoomLegendEntry>();
        for (var i = 0; i < room.legend.Length; i++)
        {
            var entry = room.legend[i];
            // A rejected entry never enters the lookup, so grid cells that use its intended
            // character are reported again below as missing from the legend. The length test also
            // guarantees that symbol[0] exists further down.
            if (entry is null || entry.symbol.Length != 1 || entry.symbol is "." or " ")
            {
                Error($"legend[{i}].symbol", "must be one character other than '.' and ' ' (the empty cells)");
                continue;
            }

            // The two sides are equal when the entry has neither a tile nor a marker (true, true)
            // or has both (false, false). The entry is still added to the lookup, which spares its
            // cells a second error.
            if ((entry.tile is null) == (entry.marker == RoomMarkerKind.None))
                Error($"legend[{i}]", $"symbol '{entry.symbol}' must name either a tile or a marker");
            CheckSpawnEntry(room, entry, $"legend[{i}]", Error);
            // TryAdd keeps the first entry for a character, so cells are read with that one and
            // the later duplicate is only reported.
            if (!symbols.TryAdd(entry.symbol[0], entry))
                Error($"legend[{i}].symbol", $"symbol '{entry.symbol}' is listed twice");
        }

        var height = room.rows.Length;
        // The first row sets the width for the whole room. With no rows, or a null first row, it
        // is 0, which the range check below reports.
        var width = height > 0 ? room.rows[0]?.Length ?? 0 : 0;
        if (height is < RoomTemplate.MinHeight or > RoomTemplate.MaxHeight)
            Error("rows", $"the room is {height} rows high; rooms are {RoomTemplate.MinHeight} to {RoomTemplate.MaxHeight}");
        if (width is < RoomTemplate.MinWidth or > RoomTemplate.MaxWidth)
            Error("rows[0]", $"the room is {width} columns wide; rooms are {RoomTemplate.MinWidth} to {RoomTemplate.MaxWidth}");

        // Built even when the size is out of range, so that errors in the cells come out in the
        // same pass.
        var layout = new RoomLayout(width, Math.Max(height, 0));
        var heroStarts = 0;
        var exits = 0;
        for (var row = 0; row < height; row++)
        {
            var text = room.rows[row] ?? "";
            // Skipping a row of another length keeps every column index inside the layout, which
            // is exactly width cells wide.
            if (text.Length != width)
            {
                Error($"rows[{row}]", $"row {row} is {text.Length} columns wide, the first row {width}");
                continue;
            }

            // Rows run from the top down while y runs up: in a room 12 rows high, row 0 becomes y
            // 11 and row 11 becomes y 0.
            var y = height - 1 - row;
            for (var column = 0; column < width; column++)
            {
                var c = text[column];
                if (c is '.' or ' ')
                    continue;
                if (!symbols.TryGetValue(c, out var entry))
                {
                    Error($"rows[{row}]", $"row {row}, column {column}: symbol '{c}' is not in the legend");
                    continue;
                }

                if (entry.tile is not null)
                    layout[column, y] = entry.tile;
                else if (entry.marker == RoomMarkerKind.HeroStart)
                {
                    // A second start overwrites the first, so the count, not the position, is what
                    // reveals duplicates after the loop.
                    layout.HeroStart = (column, y);
                    heroStarts++;
                }
                else if (entry.marker == RoomMarkerKind.Exit)
                {
                    layout.Exit = (column, y);
                    exits++;
                }
                else if (entry.marker == RoomMarkerKind.MonsterSpawn)
                {
                    layout.MonsterSpawns.Add(new RoomSpawnCell(column, y, entry));
                    // True only for row 0: at height 12 its y is 11, and 11 + 1 reaches 12.
                    if (y + 1 >= height)
                        Error($"rows[{row}]", $"row {row}, column {column}: a monster spawn cannot be on the top row");
                }
                else if (entry.marker == RoomMarkerKind.HelperSpawn)
                {
                    layout.HelperSpawns.Add(new RoomSpawnCell(column, y, entry));
                }
                else if (entry.marker == RoomMarkerKind.Caption)
                {
                    layout.Captions.Add(new RoomSpawnCell(column, y, entry));
                }
                else if (entry.marker == RoomMarkerKind.TileActorSpawn)
                {
                    layout.TileActorSpawns.Add(new RoomSpawnCell(column, y, entry));
                }
            }
        }

        CheckWaves(room, Error);
        if (heroStarts != 1)
            Error("rows", $"a room has exactly one hero start; this one has {heroStarts}");
        if (exits != 1)
            Error("rows", $"a room has exactly one exit; this one has {exits}");
        return ok ? layout : null;
    }

    /// <summary>
    /// Checks just the fields that the entry's marker kind uses; values set for another kind are
    /// ignored. It runs once per legend entry, so a fault is reported once however many cells use
    /// the symbol.
    /// </summary>
    private static void CheckSpawnEntry(RoomTemplate room, RoomLegendEntry entry, string field, Action<string, string> error)
    {
        if (entry.marker == RoomMarkerKind.MonsterSpawn)
        {
            // The legend's default of -1 fails here, so a spawn that leaves its wave out is
            // reported.
            if (entry.wave < 0 || entry.wave >= room.waves.Length)
                error(field + ".wave", $"symbol '{entry.symbol}' names wave {entry.wave}; the room has {room.waves.Length} waves (from 0)");
            if (entry.spawnType is null)
                error(field + ".spawnType", $"monster spawn '{entry.symbol}' needs a spawn type");
        }
        else if (entry.marker == RoomMarkerKind.HelperSpawn)
        {
            if (entry.helper < 0 || entry.helper >= room.helpers.Length)
                error(field + ".helper", $"symbol '{entry.symbol}' names helper group {entry.helper}; the room has {room.helpers.Length} (from 0)");
            if (entry.helperSpawnType is null)
                error(field + ".helperSpawnType", $"helper spawn '{entry.symbol}' needs a helper spawn type");
        }
        else if (entry.marker == RoomMarkerKind.TileActorSpawn && entry.tileActorSpawnType is null)
        {
            error(field + ".tileActorSpawnType", $"block '{entry.symbol}' needs a tile-actor spawn type");
        }
        else if (entry.marker == RoomMarkerKind.Caption && string.IsNullOrWhiteSpace(entry.message))
        {
            error(field + ".message", $"caption '{entry.symbol}' needs a message");
        }
    }

    private static void CheckWaves(RoomTemplate room, Action<string, string> error)
    {
        for (var i = 0; i < room.waves.Length; i++)
        {
            var wave = room.waves[i];
            if (wave is null)
            {
                error($"waves[{i}]", "a wave cannot be empty (null)");
                continue;
            }

            // Both lists are checked whatever the wave's hasBlockingWaves and canSkipSpawnDelay
            // flags say.
            CheckWaveList(room, i, wave.blockingWaves, $"waves[{i}].blockingWaves", error);
            CheckWaveList(room, i, wave.skipSpawnDelayIfTheseAreComplete, $"waves[{i}].skipSpawnDelayIfTheseAreComplete", error);
        }
    }

    /// <summary>
    /// Reports each bad index at its own position. With 3 waves, self 1 and the list [1, 3], item 0
    /// is an error for naming itself and item 1 for lying outside 0 to 2.
    /// </summary>
    private static void CheckWaveList(RoomTemplate room, int self, int[] list, string field, Action<string, string> error)
    {
        for (var j = 0; j < list.Length; j++)
        {
            if (list[j] < 0 || list[j] >= room.waves.Length)
                error($"{field}[{j}]", $"wave {list[j]} does not exist; the room has {room.waves.Length} waves (from 0)");
            else if (list[j] == self)
                error($"{field}[{j}]", $"wave {self} cannot wait for itself");
        }
    }
}
