using _Wickerby.Scripts.Content;
using Engine.Content;
using Game.Tests.foundation.content;

namespace Game.Tests.hero.view;

/// <summary>A hero the meta game lets a player pick must be able to play: one without a behaviour graph stops the load.</summary>
public class HeroPickContentTests
{
    [Fact]
    public void A_pickable_hero_without_a_behaviour_graph_stops_the_load_at_its_file()
    {
        using var content = new ContentCopy();
        File.WriteAllText(Path.Combine(content.Root, "core-heroes/rook.json"), """{ "attributes": "rook", "coreSettings": { "movementSettings": "rook" } }""");
        var e = Assert.Throws<ContentException>(() => GameContent.Load(content.Root));
        Assert.Contains(e.Errors, error => error.File == "core-heroes/rook.json" && error.Field == "coreSettings.playerViewPrefab.behaviourGraph" && error.Message.Contains("neither aim nor fire", StringComparison.Ordinal));
    }
}
