using System.Numerics;
using _Wickerby.Scripts.Meta.UI;
using _Wickerby.Scripts.Meta.UI.Tutorial;
using Brindlecove.UI;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Meta;

// The meta tutorials: an overlay form above every other form, one overlay page per guided press (a dimmed
// screen with a hole over the real button and a hint), the fuse walk-through with a relay per press, and the
// dialogue pages with their text typed out beside the guide.
public static partial class MetaScreens
{
    public const string TutorialContinueButtonName = "Tutorial Continue Button";
    public const string TutorialRelayName = "Relay";

    /// <summary>How far the dimmed cover reaches out from the hole on every side, past any screen.</summary>
    private const float CoverReach = 4000f;

    private static UIFormTutorial? TutorialForm(ScreenKit kit, Canvas canvas, Sources sources, UIFormMeta meta)
    {
        if (sources.TutorialPages is not { } content)
            return null;
        var ui = kit.Builder;
        var t = sources.Transitions;
        var root = ui.Group(canvas, "UIFormTutorial", Placement.Fill());
        root.SceneObject.AddComponent(new Canvas { overrideSorting = true, sortOrder = 35 });
        var form = root.SceneObject.AddComponent(new UIFormTutorial { type = EFormType.Overlay, settingsVisible = t, settingsInvisible = t, uiformCoreRewards = meta.uiFormClaimCoreRewards });
        var overlays = new List<UITutorialPage>();
        var dialogues = new List<UITutorialDescriptionPage>();
        foreach (var spec in content.pages)
        {
            if (spec.kind == MetaTutorialPageKind.Dialogue)
                dialogues.Add(DialoguePage(kit, root, spec, content, meta, t));
            else
                overlays.Add(OverlayPage(kit, root, spec, canvas, meta, overlays, t));
        }

        form.pages = [.. overlays];
        form.descriptionPages = [.. dialogues];
        return form;
    }

    private static UITutorialPage OverlayPage(ScreenKit kit, RectTransform root, MetaTutorialPageSpec spec, Canvas canvas, UIFormMeta meta, List<UITutorialPage> earlier, UITransitionSettings t)
    {
        var ui = kit.Builder;
        var rect = ui.Group(root, $"Tutorial {spec.tutorial.name} {spec.trackingSuffix}", Placement.Fill());
        var target = Array.Find(meta.pages, p => p.Name == spec.targetPage);
        UITutorialPage page = spec.kind == MetaTutorialPageKind.MultiStep ? new UIMultiStepTutorialPage() : new UITutorialPage();
        page.metaTutorialId = spec.tutorial;
        page.buttonPressCompletesTutorial = spec.completesTutorial;
        page.trackingNameSuffix = spec.trackingSuffix;
        page.settingsVisible = t;
        page.settingsInvisible = t;
        page.tutorialObjects = new UITutorialPage.TutorialObjects
        {
            uiformTutorialTarget = meta,
            uiPageTutorialTarget = target,
            tutorialButtonMode = spec.mode,
            hasBlockingForm = spec.blockingForms.Length > 0,
            blockingUIForms = [.. spec.blockingForms.Select(name => canvas.SceneObject.FindDescendant(name)?.GetComponent<UIForm>()).OfType<UIForm>()],
        };
        page._fastforwardTrackingPages = [.. earlier.Where(e => e.metaTutorialId == spec.tutorial && spec.fastForward.Contains(e.trackingNameSuffix))];
        rect.SceneObject.AddComponent(page);
        page.OnMetaTutorialIdChanged();
        page.SetupTrackingName();

        // The blocker takes every press the hole does not.
        ui.Image(rect, "Blocker", Placement.Fill(), Color.Clear);
        if (page is UIMultiStepTutorialPage steps)
        {
            var relays = new ButtonRelay[spec.relays];
            for (var i = 0; i < relays.Length; i++)
            {
                relays[i] = Relay(kit, rect, TutorialRelayName + " " + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
                relays[i].SceneObject.AddComponent(new UIPage());
            }

            steps.buttonRelays = relays;
        }
        else
        {
            var relay = Relay(kit, rect, TutorialRelayName);
            if (spec.mode == UITutorialPage.TutorialObjects.TutorialButtonMode.Hardwired && target?.SceneObject.FindDescendant(spec.button)?.GetComponent<Button>() is { } button)
                relay.SetButtonAndTarget(button, button.rectTransform);
            page._buttonRelay = relay;
        }

        Hint(kit, rect, spec.text);
        return page;
    }

    // The hole: its shape masks a dim cover reaching far past the screen, which shows only outside it; a ring
    // marks its edge. A mask's own shape takes no presses, so a clear child over the hole takes them for it.
    private static ButtonRelay Relay(ScreenKit kit, RectTransform parent, string name)
    {
        var ui = kit.Builder;
        var hole = ui.Image(parent, name, Placement.Center(120f, 80f), Color.White, 22f);
        hole.SceneObject.AddComponent(new Mask { showMaskGraphic = false });
        var cover = ui.Group(hole, "Cover", Placement.Stretch(-CoverReach, -CoverReach, -CoverReach, -CoverReach));
        cover.SceneObject.AddComponent(new UICutout { color = kit.Palette.Overlay, raycastTarget = false });
        var ring = ui.Image(hole, "Ring", Placement.Fill(), Color.Clear, 22f);
        ring.outlineColor = kit.Palette.Accent;
        ring.outlineWidth = 5f;
        ring.raycastTarget = false;
        var relay = hole.SceneObject.AddComponent(new ButtonRelay());
        ui.Image(hole, "Press Area", Placement.Fill(), Color.Clear).SceneObject.AddComponent(new SimpleButtonRelay { relayTarget = relay });
        return relay;
    }

    // The hint sits over the top bar (title and wallet), which the cover dims anyway, clear of the pages' controls.
    private static void Hint(ScreenKit kit, RectTransform page, string text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var panel = kit.Builder.Panel(page, "Hint", Placement.At(Alignment.TopCenter, 600f, 64f, 0f, 16f));
        panel.raycastTarget = false;
        panel.cornerRadius = 32f;
        var label = kit.Builder.Label(panel, "Text", text, Placement.Fill(12f), 26f, Alignment.MiddleCenter);
        label.raycastTarget = false;
    }

    // A dialogue: the screen dimmed, the guide at the lower left and its words in a box, typed out, with Continue.
    private static UITutorialDescriptionPage DialoguePage(ScreenKit kit, RectTransform root, MetaTutorialPageSpec spec, MetaTutorialPages content, UIFormMeta meta, UITransitionSettings t)
    {
        var ui = kit.Builder;
        var rect = ui.Group(root, $"Dialogue {spec.tutorial.name}", Placement.Fill());
        var page = rect.SceneObject.AddComponent(new UITutorialDescriptionPage
        {
            _metaTutorialId = spec.tutorial,
            whitelistPages = [.. spec.whitelist.Select(n => Array.Find(meta.pages, p => p.Name == n)).OfType<UIPage>()],
            blackListPages = [.. spec.blacklist.Select(n => Array.Find(meta.pages, p => p.Name == n)).OfType<UIPage>()],
            completesTutorialChain = spec.completesTutorial,
            trackingName = spec.tutorial.TrackingId + "Dialogue",
            settingsVisible = t,
            settingsInvisible = t,
        });
        ui.Image(rect, "Dim", Placement.Fill(), kit.Palette.Overlay);
        var panel = ui.Panel(rect, "Panel", Placement.At(Alignment.BottomCenter, 980f, 220f, 60f, -40f));
        panel.SceneObject.AddComponent(new UIPopItem());
        var portrait = ui.Group(rect, "Guide", Placement.At(Alignment.BottomLeft, 170f, 250f, 60f, -40f));
        portrait.SceneObject.AddComponent(new MetaHeroGraphic { body = kit.Palette.Accent, shade = kit.Palette.Secondary, eye = kit.Palette.HeroEye, band = kit.Palette.Hero });
        Caption(kit, panel, "Speaker", content.speaker, Placement.TopBand(34f, 18f, 40f, 40f), 22f);
        var text = ui.Label(panel, "Text", spec.text, Placement.Stretch(40f, 58f, 40f, 86f), 28f, Alignment.TopLeft);
        text.wordWrap = true;
        text.SceneObject.AddComponent(new RevealTextTransition
        {
            duration = content.revealSeconds,
            doPortraitWobble = true,
            portraitWobbleSettings = new RevealTextTransition.PortraitWobbleSettings { target = portrait },
        });
        kit.PrimaryButton(panel, TutorialContinueButtonName, content.continueText, Placement.At(Alignment.BottomRight, 220f, 58f, -32f, -20f), page.Finish);
        return page;
    }
}
