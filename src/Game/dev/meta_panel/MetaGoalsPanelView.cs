using Engine.Runtime;
using Engine.UI;
using Game.UI;

namespace _Wickerby.Scripts.Meta.DevPanel;

/// <summary>Lays out the goals panel: three columns under a title, the active tutorial along the bottom.</summary>
public static class MetaGoalsPanelView
{
    public const string CanvasName = "Developer Goals Canvas";

    /// <summary>
    /// The panel on a canvas of its own above the meta screens, inactive unless asked for (it still gets its
    /// services when the scene is built, and starts when its canvas is opened).
    /// </summary>
    public static MetaGoalsPanel BuildOnOwnCanvas(ScreenKit kit)
    {
        var canvas = kit.Builder.Canvas(CanvasName, sortOrder: 60);
        var panel = Build(kit, canvas);
        canvas.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Opens the panel's own canvas.</summary>
    public static void Open(MetaGoalsPanel panel) => CanvasOf(panel).SetActive(true);

    /// <summary>The panel's own canvas object, which opens and closes it.</summary>
    public static SceneObject CanvasOf(MetaGoalsPanel panel)
    {
        var root = panel.Transform;
        while (root.Parent is not null)
            root = root.Parent;
        return root.SceneObject;
    }

    public static MetaGoalsPanel Build(ScreenKit kit, Component parent)
    {
        var ui = kit.Builder;
        var panel = ui.Panel(parent, "Goals Panel", Placement.Stretch(24f, 24f, 24f, 56f));
        var title = ui.Label(panel, "Title", "Developer panel: daily and long-term goals", Placement.TopBand(40f, 16f, 28f, 28f), 24f, Alignment.MiddleLeft);
        title.color = kit.Palette.Accent;
        ui.Image(panel, "Rule", Placement.TopBand(2f, 60f, 28f, 28f), kit.Palette.PanelOutline);

        var counts = Column(kit, panel, "Dots", "Notification dots", 28f, 230f);
        var quests = Column(kit, panel, "Quests", "Today's quests", 278f, 330f);
        var goals = Column(kit, panel, "Goals", "Gifts", 628f, 596f);
        var countdown = ui.Label(panel, "Countdown Text", "", Placement.At(Alignment.TopLeft, 330f, 26f, 278f, 262f), 17f);
        countdown.color = kit.Palette.Accent;
        var achievementsHeader = ui.Label(panel, "Achievements Header", "Achievements", Placement.At(Alignment.TopLeft, 596f, 26f, 628f, 150f), 18f, Alignment.MiddleLeft);
        achievementsHeader.color = kit.Palette.MutedText;
        var achievements = ui.Label(panel, "Achievements Text", "", Placement.At(Alignment.TopLeft, 596f, 300f, 628f, 180f), 17f);
        var tutorial = ui.Label(panel, "Tutorial Text", "", Placement.BottomBand(34f, 14f, 28f, 28f), 19f, Alignment.MiddleLeft);
        tutorial.color = kit.Palette.Text;

        return panel.SceneObject.AddComponent(new MetaGoalsPanel
        {
            countsText = counts.Item2,
            questsText = quests.Item2,
            giftsText = goals.Item2,
            achievementsText = achievements,
            tutorialText = tutorial,
            countdownText = countdown,
        });
    }

    private static (Text, Text) Column(ScreenKit kit, Component panel, string name, string header, float x, float width)
    {
        var ui = kit.Builder;
        var head = ui.Label(panel, name + " Header", header, Placement.At(Alignment.TopLeft, width, 26f, x, 76f), 18f, Alignment.MiddleLeft);
        head.color = kit.Palette.MutedText;
        var body = ui.Label(panel, name + " Text", "", Placement.At(Alignment.TopLeft, width, x == 628f ? 50f : 420f, x, 106f), 17f);
        body.color = kit.Palette.Text;
        return (head, body);
    }
}
