/*
 * Play steps the room for 240 frames and gathers in a Played what can be seen only while it
 * happens: texts as they appear, the time scale after each frame, and whether a burn was drawn.
 * The first test compares this, and the hits kept by the dummies and the hero, with exact values.
 * The second reloads the scene while a hit stop is running and watches the old routine end.
 */
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.CombatTest;
using _Wickerby.Scripts.Core.DamageOverTime;
using _Wickerby.Scripts.Core.DamageText;
using Game.Tests.Support;

namespace Game.Tests.hero.damage;

/// <summary>The combat test room played headless: its scripted hits give the records, texts and time scales below.</summary>
public class CombatTestRoomTests
{
    private sealed class Played
    {
        public CombatTestRoom Room = null!;
        public List<string> Texts = new();
        public List<(string Step, float Scale)> Scales = new();
        public bool BurnShown;
    }

    private static Played Play(GameHarness h)
    {
        h.Launch(startScene: CombatTestRoomScene.SceneName);
        var played = new Played { Room = h.Find<CombatTestRoom>() };
        // A text stays up for many frames; Add returns true only at its first sight, so each
        // showing is logged once.
        var seen = new HashSet<AbstractDamageText>();
        for (var frame = 0; frame < 240; frame++)
        {
            h.Sim.Step();
            foreach (var scene in h.Runtime.Scenes.LoadedScenes)
            {
                foreach (var text in scene.FindAll<AbstractDamageText>())
                {
                    if (text.IsSpawned && seen.Add(text))
                        played.Texts.Add(text.Name.Replace("(Clone)", "").Trim() + " " + text.Text);
                }

                // Once true this stays true, so a burn that has ended by the last frame still
                // counts.
                played.BurnShown |= scene.FindAll<FireDamageOverTimeGfx>().Any(g => g.GameActor is not null);
            }

            // A text returns to its pool before another is taken, so the same object may show again later.
            seen.RemoveWhere(t => !t.IsSpawned);
            // The scale is stored with the latest step run so far, or an empty name before the
            // first step.
            played.Scales.Add((played.Room.Ran.LastOrDefault() ?? "", h.Runtime.Time.TimeScale));
        }

        return played;
    }

    [Fact]
    public void Scripted_hits_resolve_to_the_exact_records_texts_and_time_scales()
    {
        using var h = new GameHarness();
        var played = Play(h);
        var room = played.Room;
        var (plain, dodger, resister, burner, head) = (room.dummies[0], room.dummies[1], room.dummies[2], room.dummies[3], room.dummies[4]);

        Assert.Equal(["regular shot", "critical shot", "dodged shot", "resisted shot", "burning shot", "head shot", "monster body", "end of room"], room.Ran);
        Assert.Equal([new Damage(25f, 0f, 0f, 25f, false, false, false, false, 0f, 25f, 0f), new Damage(25f, 1f, 0f, 50f, false, false, true, false, 0f, 50f, 0f)], plain.Hits.Cast<BulletHitData>().Select(h => h.damage));
        // The dodged record still carries 25, yet the dodger ends at 300: the dodge flag spares
        // the hit points, not the figure.
        Assert.Equal(new Damage(25f, 0f, 0f, 25f, false, false, false, true, 0f, 25f, 0f), ((BulletHitData)dodger.Hits.Single()).damage);
        Assert.Equal(new Damage(25f, 0f, 0f, 25f, false, false, false, false, 1.2f, 0f, 0f), ((BulletHitData)resister.Hits.Single()).damage);
        Assert.Equal(new Damage(25f, 0f, 0f, 25f, false, true, false, false, 0f, 25f, 0f), ((BulletHitData)head.Hits.Single()).damage);
        var burning = (BulletHitData)burner.Hits[0];
        // The id is taken from the hit itself, so this pins only that there is one tick entry and
        // that it deals 6.
        Assert.Equal([new TickDamage(burning.dotData.tickDamages![0].damageOverTimeId, 6f)], burning.dotData.tickDamages);
        Assert.Equal(new Damage(100f, 0f, 0f, 100f, false, false, false, false, 0f, 100f, 0f), ((DamageManager.SplashHitData)burner.Hits[1]).damage);
        Assert.Equal((-Vector3.UnitX, 40f), burner.Knockbacks.Single());
        // 300 less the shot, the splash and four ticks of 6 leaves 151; the ticks match the four
        // "fire 6" texts.
        Assert.Equal(300f - 25f - 100f - (4 * 6f), burner.hp);
        Assert.Equal((300f, 300f, 0f), (dodger.hp, resister.hp, head.hp));
        Assert.Equal(new Damage(12f, 0f, 0f, 12f, false, false, false, false, 0f, 12f, 0f), ((MeleeHitData)room.hero.Hits.Single()).damage);
        // Read after the last frame: the 12 damage is already covered by the later "heal +200".
        Assert.Equal(200f, room.hero.hp);
        Assert.Equal(1, room.hero.Impulses);

        Assert.Equal(
            ["regular 25", "critical 50", "dodge DODGE", "resist RESIST", "regular 25", "headshot HEADSHOT", "heal +10", "regular 100", "regular 12", "fire 6", "heal +200", "fire 6", "fire 6", "fire 6"],
            played.Texts);
        Assert.True(played.BurnShown);
        // Distinct keeps the order of first sight, so the list also says that the freeze comes
        // before the return to 1.
        var scales = played.Scales.Where(s => s.Step == "head shot").Select(s => s.Scale).Distinct().ToList();
        Assert.Equal([0.01f, 1f], scales);
        Assert.Single(played.Scales, s => s.Scale == 0.01f);
    }

    [Fact]
    public void Unloading_the_room_stops_its_hit_stop_routine()
    {
        using var h = new GameHarness();
        h.Launch(startScene: CombatTestRoomScene.SceneName);
        h.Sim.Step();
        var freezer = h.Runtime.Scenes.ActiveScene!.Context is Engine.Injection.DiContainer c ? c.Resolve<DamageManager>().FrameFreezer : null;
        // The hit stop must be running before the reload, or the last assertion would prove
        // nothing.
        Assert.True(freezer!.IsRunning);

        h.Runtime.Scenes.LoadSceneNow(CombatTestRoomScene.SceneName);
        h.Sim.Step();

        Assert.False(freezer.IsRunning);
    }
}
