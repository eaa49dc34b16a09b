using System.Globalization;
using System.Text;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Meta.Managers;
using Engine.Injection;
using Engine.Runtime.Scenes;

namespace Game.Harness;

/// <summary>
/// The state at a room's end, as one 64-bit hash per component: the hero (position, velocity and hit points
/// to the bit, its perks in order), the room (its number and the rooms completed), the loot pending and the
/// wallet, the game's random generator with the frame number, and the stored state's bytes (keys in ordinal
/// order). Each is hashed from a canonical text with FNV-1a, so nothing depends on memory addresses, string
/// hash randomisation, dictionary order or the clock.
/// </summary>
public sealed class StateHash
{
    public static readonly string[] ComponentNames = ["hero", "room", "loot and wallet", "random and frame", "stored state"];

    private StateHash(int room, ulong[] components, string[] texts)
    {
        Room = room;
        Components = components;
        Texts = texts;
    }

    /// <summary>The number of rooms completed when it was taken.</summary>
    public int Room { get; }

    public IReadOnlyList<ulong> Components { get; }

    /// <summary>What each component hashed, for reports.</summary>
    public IReadOnlyList<string> Texts { get; }

    public ulong Combined => Components.Aggregate(14695981039346656037UL, (h, c) => (h ^ c) * 1099511628211UL);

    public static StateHash Take(GameHarness h, Scene core, WorldManager world)
    {
        var c = CultureInfo.InvariantCulture;
        var container = (DiContainer)core.Context!;
        var hero = core.FindAll<PlayerView>().Single();
        var pmc = hero.Controller;
        var p = hero.Transform.Position;
        var v = hero.Rigidbody.Velocity;
        var perks = container.TryResolve<PerkManager>() is { } pm
            ? string.Join(",", pm.Perks.StartingPerks.Concat(pm.Perks.CollectedPerksInCore).Select(k => k.PerkId?.name ?? "?"))
            : "";
        var heroText = string.Create(c, $"{Bits(p.X)} {Bits(p.Y)} {Bits(v.X)} {Bits(v.Y)} {Bits(pmc.hp)} [{perks}]");
        var roomText = string.Create(c, $"{world.NumberOfLevelsCompleted} {world.CurrentLevel?.RoomNumber ?? -1} {world.CurrentLevel?.LevelName}");
        var data = h.Game.Contexts.Boot?.TryResolve<IPlayerDataService>();
        var wallet = h.Game.Contexts.Boot?.TryResolve<IWalletService>() ?? container.TryResolve<IWalletService>();
        var holdings = wallet is null ? "" : string.Join(",", wallet.GetAllCurrencyHoldings().Select(x => $"{x.currencyId.name}={x.value}").Order(StringComparer.Ordinal));
        var lootText = string.Create(c, $"rooms {data?.GetRoomsClearedInCore()} wallet {holdings}");
        var r = h.Runtime.Random.CurrentState;
        var randomText = string.Create(c, $"{r.S0} {r.S1} {r.S2} {r.S3} frame {h.Runtime.Time.FrameCount}");
        var stored = new StringBuilder();
        if (h.Store is Engine.Storage.MemoryPreferenceStore memory)
        {
            foreach (var key in memory.Saved.Keys.Order(StringComparer.Ordinal))
                stored.Append(key).Append('=').Append(memory.Saved[key]).Append('\n');
        }

        string[] texts = [heroText, roomText, lootText, randomText, stored.ToString()];
        return new StateHash(world.NumberOfLevelsCompleted, texts.Select(Fnv).ToArray(), texts);
    }

    /// <summary>One line for another process to read back: "hash ROOM" and each component in hex.</summary>
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"hash {Room} {string.Join(" ", Components.Select(x => x.ToString("x16", CultureInfo.InvariantCulture)))}");

    /// <summary>A hash read back from <see cref="ToLine"/>; its texts only say where it came from.</summary>
    public static StateHash FromLine(string line, string source)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != ComponentNames.Length + 2 || parts[0] != "hash" || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var room))
            throw new FormatException($"Not a state hash line: \"{line}\".");
        var components = parts[2..].Select(x => ulong.Parse(x, NumberStyles.HexNumber, CultureInfo.InvariantCulture)).ToArray();
        return new StateHash(room, components, Enumerable.Repeat($"(hash only, from {source})", components.Length).ToArray());
    }

    /// <summary>The first component that differs, or null when all agree.</summary>
    public string? FirstDifference(StateHash other)
    {
        for (var i = 0; i < Components.Count; i++)
        {
            if (Components[i] != other.Components[i])
                return $"{ComponentNames[i]}: \"{Cut(Texts[i])}\" against \"{Cut(other.Texts[i])}\"";
        }

        return null;
    }

    private static string Cut(string text) => text.Length <= 300 ? text : text[..300] + "...";

    private static string Bits(float f) => BitConverter.SingleToInt32Bits(f).ToString("x8", CultureInfo.InvariantCulture);

    private static ulong Fnv(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text))
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }
}
