/*
 * Creates the form component, then a panel with the texts and three buttons, and last a
 * full-screen loading cover that starts hidden. The accept button calls the form directly, while
 * the two document buttons each carry their own opener component. The wording comes from the texts
 * record and passes through ShownText.Cap before it is shown.
 */
using _Wickerby.Scripts.TermsOfUse;
using Brindlecove.UI;
using Engine.UI;

namespace Game.UI.Boot;

/// <summary>
/// Lays out the terms-of-use form: the two documents, the accept button and the loading cover. The panel and
/// then each button pop in, one after another.
/// </summary>
public static class TermsOfUseScreen
{
    public static UIFormTermsOfUse Build(ScreenKit kit, TermsOfUseTexts texts, UITransitionSettings settings)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Terms Canvas");
        var root = ui.Group(canvas, "UIFormTermsOfUse", Placement.Fill());
        // Created before the widgets because the accept button binds to its method and the cover
        // is stored in its load field.
        var form = root.SceneObject.AddComponent(new UIFormTermsOfUse { visibleOnStart = true, settingsVisible = settings, settingsInvisible = settings });

        var panel = ui.Panel(root, "Panel", Placement.Center(780f, 450f));
        panel.SceneObject.AddComponent(new UIPopItem());
        ui.Label(panel, "Title", ShownText.Cap(texts.title), Placement.TopBand(56f, 40f, 56f, 56f), 40f, Alignment.MiddleCenter);
        ui.Image(panel, "Underline", Placement.At(Alignment.TopCenter, 120f, 5f, 0f, 106f), kit.Palette.Accent, 2.5f);
        var body = ui.Label(panel, "Body", ShownText.Cap(texts.body), Placement.Stretch(72f, 140f, 72f, 170f), 22f, Alignment.TopCenter);
        body.color = kit.Palette.MutedText;

        // The two document buttons sit at -136 and 136, so their centres are 272 apart; at 250
        // wide each, that leaves a gap of 22 between them.
        var terms = kit.SecondaryButton(panel, "Terms Of Use Button", ShownText.Cap(texts.termsOfUseButton), Placement.At(Alignment.BottomCenter, 250f, 52f, -136f, -112f));
        AddWebPage(terms, WebPageHelper.WebPage.TermsOfUse);
        terms.SceneObject.AddComponent(new UIPopItem());
        var privacy = kit.SecondaryButton(panel, "Privacy Button", ShownText.Cap(texts.privacyButton), Placement.At(Alignment.BottomCenter, 250f, 52f, 136f, -112f));
        AddWebPage(privacy, WebPageHelper.WebPage.Privacy);
        privacy.SceneObject.AddComponent(new UIPopItem());
        var accept = kit.PrimaryButton(panel, "Accept Button", ShownText.Cap(texts.acceptButton), Placement.At(Alignment.BottomCenter, 320f, 60f, 0f, -32f), form.OnAcceptButtonPressed);
        accept.SceneObject.AddComponent(new UIPopItem());

        // Parented to the canvas rather than the panel, so it fills the whole screen and not just
        // the form's box.
        var cover = ui.Image(canvas, "Load", Placement.Fill(), kit.Palette.Overlay);
        ui.Label(cover, "Loading", ShownText.Cap(texts.loading), Placement.Center(400f, 60f), 32f, Alignment.MiddleCenter);
        // Only the cover's object is switched off; its label is a child and is hidden and shown
        // with it.
        cover.SceneObject.SetActive(false);
        form.load = cover.SceneObject;

        VersionLabel.Build(kit, canvas);
        return form;
    }

    /// <summary>
    /// Puts the opener on the button's own scene object and hooks its click there, which is why
    /// both document buttons are made without a click action.
    /// </summary>
    private static void AddWebPage(Button button, WebPageHelper.WebPage page)
    {
        var opener = button.SceneObject.AddComponent(new UIWebPageButton { webPage = page });
        button.onClick.AddListener(opener.OnButtonClick);
    }
}
