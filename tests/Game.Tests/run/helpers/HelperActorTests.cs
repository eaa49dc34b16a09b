/*
 * Puts one helper on a HelperStage and follows it from its entry to its return to the pool. Some
 * tests touch the helper, by calling its trigger directly or by walking the hero into it; others
 * first change the game's content through the delegate given to the stage. The results are read
 * from the screens, the log, the room's end and the registry, which is empty once the helper is
 * back in its pool.
 */
using System.Numerics;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Tests.Support;
using Game.UI.Run;

namespace Game.Tests.run.helpers;

/// <summary>
/// The helper on the fixture's stage: what starts its activity and what does not, a touch before it has walked
/// on, an activity that cannot start (the helper walks off anyway, so the room clears), and which of two pools
/// of one helper the spawner uses.
/// </summary>
public class HelperActorTests
{
    [Fact]
    public void A_touch_during_the_entry_opens_the_shop_once_and_its_close_stops_the_entry_and_walks_the_helper_off()
    {
        using var stage = new HelperStage("shop-helper");
        var room = stage.Room;
        var helper = stage.Helper;
        var shop = stage.Screen<UIHelperShopActivity>();
        var exits = 0;
        helper.onActorExitStage += _ => exits++;
        // Ten steps leave the helper still walking on, which the next check confirms; the touch
        // has to fall inside the entry.
        room.H.Sim.Step(10);
        Assert.False(helper.isEntryComplete);

        var hero = room.View.SceneObject.GetComponentsInChildren<Collider>().First();
        helper.OnTriggerEnter(hero);
        // The second touch comes while the shop is already open and must not open it again, so the
        // shop's screen is logged only once.
        helper.OnTriggerEnter(hero);
        Assert.True(shop.IsOpen);
        Assert.Equal(1, stage.Screens().Count(s => s == _Wickerby.Scripts.Services.Analytics.CoreAnalyticsHelper.HelperShopScreen));

        room.H.Click(shop.closeButton);
        Assert.True(helper.IsLeaving);
        room.Until("the helper leaves the stage", () => exits == 1, 120);
        // Still false after the helper has left: the entry was stopped halfway and did not run on
        // to its end beside the exit.
        Assert.False(helper.isEntryComplete);
        Assert.True(room.Room.HasStartedEndOfLevel);
        room.Until("the helper is back in its pool", () => stage.Registry.IsEmpty, 60);
        // Counted again after the return to the pool, since a second exit event could come after
        // the first one was seen.
        Assert.Equal(1, exits);
        Assert.False(shop.IsOpen);
    }

    [Fact]
    public void A_monster_walking_through_the_helper_starts_nothing()
    {
        using var stage = new HelperStage("health-helper");
        var room = stage.Room;
        room.Until("the helper has walked on", () => stage.Helper.isEntryComplete, 120);
        var monster = room.H.Runtime.CreateObject("Stand-in Monster");
        monster.Layer = LayerConstants.Enemies;
        monster.Transform.Position = stage.Helper.Transform.Position + new Vector3(-6f, 1.5f, 0f);
        var body = monster.AddComponent<PhysicsBody>();
        body.GravityScale = 0f;
        monster.AddComponent<BoxCollider>().Size = new Vector2(2f, 2f);
        body.Velocity = new Vector2(6f, 0f);
        room.H.Sim.Step(120);
        // Without proof that the body got past the helper, the two checks below would also hold
        // for a monster that never met it.
        Assert.True(monster.Transform.Position.X > stage.Helper.Transform.Position.X + 3f, "the stand-in passed the helper");
        Assert.False(stage.Helper.IsActivityRunning);
        Assert.False(stage.Screen<UIHelperHealth>().IsOpen);
    }

    /// <summary>
    /// The first label also picks the fault in the test, which compares it word for word; any other
    /// label gets the activity without a screen. The expected texts come from HelperManager's own
    /// message methods.
    /// </summary>
    public static TheoryData<string, string> MissingActivities => new()
    {
        { "no activity in the manifest", HelperManager.NoActivityIdError(new HelperId { name = "voze-shop" }) },
        { "no screen for the activity", HelperManager.NoActivityError(new HelperActivityId { name = "nowhere" }, new HelperId { name = "voze-shop" }) },
    };

    [Theory]
    [MemberData(nameof(MissingActivities))]
    public void A_helper_whose_activity_cannot_start_logs_why_and_walks_off_so_the_room_clears(string fault, string error)
    {
        using var stage = new HelperStage("shop-helper", game =>
        {
            var entry = game.Content.Set.Get<HelperManifest>("world1").helperSpawns.Single(s => s.helperId.name == "voze-shop");
            entry.activityId = fault == "no activity in the manifest" ? null! : new HelperActivityId { name = "nowhere" };
        });
        var room = stage.Room;
        room.Until("the helper has walked on", () => stage.Helper.isEntryComplete, 120);
        stage.WalkIntoHelper();
        Assert.Contains(room.H.Runtime.Log.Lines, l => l.Level == LogLevel.Error && l.Text == error);
        // The failed start must not leave the hero's input switched off, as no screen is there to
        // give it back by closing.
        Assert.True(room.View.IsPlayerInputEnabled());
        room.Until("the helper walks off and the room clears", () => room.Room.HasStartedEndOfLevel, 180);
        room.Until("the helper is back in its pool", () => stage.Registry.IsEmpty, 60);
    }

    [Fact]
    public void Of_two_templates_of_one_helper_the_first_templates_pool_gives_the_helper()
    {
        using var stage = new HelperStage("shop-helper", game =>
        {
            var data = game.Content.Set.Get<HelperData>("default");
            var second = new HelperTemplate { name = "second-shop", helperId = data.templates.Single(t => t.name == "voze-shop").helperId };
            // Both templates share one helper id, and the new one goes directly behind the
            // existing one: found at index 2, say, it is inserted at 3, so the existing template
            // stays first.
            data.templates.Insert(data.templates.FindIndex(t => t.name == "voze-shop") + 1, second);
        });
        // Only the beginning of the name is compared, which is enough to tell the two templates
        // apart.
        Assert.StartsWith("voze-shop", stage.Helper.Name);
    }
}
