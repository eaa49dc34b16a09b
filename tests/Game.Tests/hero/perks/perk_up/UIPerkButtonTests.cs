/*
 * Drives a real perk button with a real drop table, look library and log, while a recording
 * handler stands at the receiving end. Rig wires all of these together before any drop is shown,
 * and each test then calls Init with the table to make the button pick what it displays. From
 * there a press travels from the button through its select handler to the recorder, and the tests
 * compare what was recorded with what is left in the table.
 */
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Core.Perks;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.UI;
using Game.Tests.Support.Combat;

namespace Game.Tests.hero.perks.perk_up;

/// <summary>The helper activities' perk button: it shows one drop of its own table and hands it on once when pressed.</summary>
public class UIPerkButtonTests
{
    private sealed class Handler : IPerkButtonClickedHandler
    {
        public List<string> Clicks { get; } = new();

        public void OnClick(PerkId perkId) => Clicks.Add(perkId.name);
    }

    /// <summary>
    /// Passing no drops yields an empty table, and withLooks false leaves the look library empty
    /// even when there are drops, so the two kinds of absence can be tested apart.
    /// </summary>
    private static (UIPerkButton Button, Handler Handler, PerkLevelUpDropTable Table, Log Log) Rig(bool withLooks, params PerkDropTableSettings.PerkDrop[] drops)
    {
        var rig = new CombatRig();
        var o = rig.World.Runtime.CreateObject("Perk Button");
        var button = o.AddComponent<UIPerkButton>();
        button.icon = o.AddComponent<UIShapeIcon>();
        button.nameText = rig.World.Runtime.CreateObject("Name", o.Transform).AddComponent<Text>();
        button.button = o.AddComponent<Button>();
        var looks = new CorePerkUISettingsCollection { settings = withLooks ? [.. drops.Select(d => new CorePerkUISettings { _perkId = d.PerkId, _name = "Look of " + d.PerkId.name })] : [] };
        var log = new Log();
        button.Construct(new UIPerkSettingLibrary(looks, log));
        var handler = new Handler();
        button.onClickHandler = handler;
        // Each drop gets a family of its own, so a table built from one consumable drop has no
        // family left once that drop is taken.
        var table = new PerkLevelUpDropTable(new PerkDropTableSettings { drops = [.. drops.Select(d => new PerkDropTableSettings.PerkFamily { PerkDrops = [d] })] }, rig.Perks, new GameRandom(1));
        return (button, handler, table, log);
    }

    private static PerkDropTableSettings.PerkDrop Drop(string name) => new() { PerkId = new PerkId { name = name }, isConsumable = true };

    [Fact]
    public void A_press_hands_the_shown_perk_on_once_and_consumes_it()
    {
        var (button, handler, table, _) = Rig(true, Drop("a"));
        button.Init(table);
        Assert.Equal("Look of a", button.nameText.text);
        Assert.True(button.button!.interactable);
        button.button.onClick.Invoke();
        // The second press must add nothing: the recorder keeps duplicates, so a repeated hand-on
        // would show as two entries.
        button.button.onClick.Invoke();
        Assert.Equal(["a"], handler.Clicks);
        Assert.Equal(0, table.FamilyCount);
        Assert.False(button.button.interactable);
    }

    [Fact]
    public void Without_a_drop_the_button_stays_shut_and_a_perk_without_looks_shows_its_id_and_says_so()
    {
        var (empty, handler, table, _) = Rig(true);
        empty.Init(table);
        Assert.False(empty.button!.interactable);
        // Calling the handler directly goes past the interactable flag, so the handler itself has
        // to cope with having no drop.
        empty.OnPerkSelected();
        Assert.Empty(handler.Clicks);

        var (bare, _, bareTable, log) = Rig(false, Drop("b"));
        bare.Init(bareTable);
        Assert.Equal("b", bare.nameText.text);
        Assert.Null(bare.icon.icon);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text == UIPerkSettingLibrary.MissingMessage(bare.CurrentDrop!.PerkId));
    }
}
