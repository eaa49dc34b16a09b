/*
 * Checks that content loading rejects bad monster bullet data with errors precise enough to find
 * the mistake. One parameterised test takes a private copy of the content, overwrites a single
 * file in it with broken JSON, loads the whole set and searches the thrown exception's error list.
 */
using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.enemies.bullets;

/// <summary>Broken bullet kinds and a world's doubled bullet id stop the load, naming the file and the field.</summary>
public class MonsterBulletContentTests
{
    /// <summary>
    /// Each row gives the file to overwrite, its new JSON, then the file, field and message
    /// fragment expected in the error. In the last row the repeated "straight" sits at index 1, so
    /// the error must name bulletTemplates[1], not the first entry.
    /// </summary>
    [Theory]
    [InlineData("monster-bullets/straight.json", """{ "bulletId": "monster-straight", "hasPayload": true }""", "monster-bullets/straight.json", "payloadId", "must name it")]
    [InlineData("monster-bullets/straight.json", """{ "bulletId": "monster-straight", "hasMaxDistance": true, "maxDistance": 0 }""", "monster-bullets/straight.json", "maxDistance", "above 0")]
    [InlineData("monster-bullets/straight.json", """{ "bulletId": "monster-straight", "maxWallBounceCount": -1 }""", "monster-bullets/straight.json", "maxWallBounceCount", "0 or above")]
    [InlineData("monster-bullets/straight.json", """{ "bulletId": "monster-straight", "flight": "Sideways" }""", "monster-bullets/straight.json", "flight", "")]
    [InlineData("monster-bullets/straight.json", """{ "bulletId": "no-such-bullet" }""", "monster-bullets/straight.json", "bulletId", "no-such-bullet")]
    [InlineData("monster-bullets/curving.json", """{ "bulletId": "monster-curving", "flight": "Curving", "controlTime": 0 }""", "monster-bullets/curving.json", "controlTime", "above 0")]
    [InlineData("monster-data/default.json", """{ "monsterList": "default", "bulletTemplates": ["straight", "straight"] }""", "monster-data/default.json", "bulletTemplates[1]", "earlier in the list")]
    public void A_broken_bullet_file_stops_the_load(string file, string json, string errorFile, string field, string message)
    {
        using var content = new ContentCopy();
        File.WriteAllText(Path.Combine(content.Root, file), json);
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        // One error must match on file, field and message together; further errors in the list do
        // not fail the row.
        Assert.Contains(e.Errors, error => error.File == errorFile && error.Field == field && error.Message.Contains(message, StringComparison.Ordinal));
    }
}
