/*
 * Breaks a copy of the content in one place per case and checks that loading fails with an error
 * at the expected file and field.
 */
using System.Text.Json.Nodes;
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.run.tiles;

/// <summary>Block content that would leave a room without its block in play is refused at load, at the broken file.</summary>
public sealed class TileActorContentTests
{
    /// <summary>
    /// A case holds a description, the edit, the file and field to be blamed, and the place that
    /// refers to that file, or null where the referrer is not checked. The edits use positions in
    /// the fixture's lists, so reordering those lists changes what a case breaks. In the last case
    /// the added template lands at index 3, and the error names that repeat rather than the first
    /// entry.
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string, string, string?> Mistakes => new()
    {
        { "a manifest without a placed spawn type", c => c.Edit("tile-actors/manifests/world1.json", j => j["tileActorSpawns"]!.AsArray().RemoveAt(2)), "tile-actors/manifests/world1.json", "tileActorSpawns", "worlds/world1.json: field 'worldSettings.tileActorManifest'" },
        { "a placed block without a template", c => c.Edit("tile-actors/data/default.json", j => j["templates"]!.AsArray().RemoveAt(2)), "tile-actors/data/default.json", "templates", "worlds/world1.json: field 'worldSettings.coreData'" },
        { "a world placing blocks without a manifest", c => c.Edit("worlds/world1.json", j => j["worldSettings"]!.AsObject().Remove("tileActorManifest")), "worlds/world1.json", "worldSettings.tileActorManifest", null },
        { "a block marker without its spawn type", c => c.Edit("rooms/two-ledges.json", j => j["legend"]![8]!.AsObject().Remove("tileActorSpawnType")), "rooms/two-ledges.json", "legend[8].tileActorSpawnType", null },
        { "an explosive block that names no payload", c => c.Edit("tile-actors/templates/explosive-crate.json", j => j.Remove("onKilledPayload")), "tile-actors/templates/explosive-crate.json", "onKilledPayload", null },
        { "two templates of one block", c => c.Edit("tile-actors/data/default.json", j => j["templates"]!.AsArray().Add("crate")), "tile-actors/data/default.json", "templates[3]", null },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_block_mistake_stops_the_load_at_its_file_and_field(string mistake, Action<ContentCopy> change, string file, string field, string? referredFrom)
    {
        // The edit works on a disposable copy and must come before the load, which reads from the
        // copy's root.
        using var content = new ContentCopy();
        change(content);

        var errors = Assert.Throws<ContentException>(() => GameContent.Load(content.Root)).Errors;

        // One matching error is enough, as a single mistake may cause others; the failure message
        // lists them all.
        Assert.True(errors.Any(e => e.File == file && e.Field == field && (referredFrom is null || e.ReferredFrom == referredFrom)), $"{mistake}: {string.Join("; ", errors)}");
    }
}
