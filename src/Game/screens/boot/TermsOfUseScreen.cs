using _Wickerby.Scripts.TermsOfUse;
using Engine.UI;

namespace Game.UI.Boot;

/// <summary>Lays out the terms-of-use form: the two documents, the accept button and the loading cover.</summary>
public static class TermsOfUseScreen
{
    public static UIFormTermsOfUse Build(ScreenKit kit, TermsOfUseTexts texts)
    {
        var ui = kit.Builder;
        var canvas = kit.Screen("Terms Canvas");
        var root = ui.Group(canvas, "UIFormTermsOfUse", Placement.Fill());
        var form = root.SceneObject.AddComponent(new UIFormTermsOfUse { visibleOnStart = true });

        var panel = ui.Panel(root, "Panel", Placement.Center(780f, 520f));
        ui.Image(panel, "Accent", Placement.TopBand(6f, 0f, 64f, 64f), kit.Palette.Accent, 3f);
        ui.Label(panel, "Title", texts.title, Placement.TopBand(56f, 44f, 56f, 56f), 40f, Alignment.MiddleCenter);
        var body = ui.Label(panel, "Body", texts.body, Placement.Stretch(72f, 124f, 72f, 200f), 22f, Alignment.TopCenter);
        body.color = kit.Palette.MutedText;

        var terms = kit.SecondaryButton(panel, "Terms Of Use Button", texts.termsOfUseButton, Placement.At(Alignment.BottomCenter, 250f, 52f, -136f, -118f));
        AddWebPage(terms, WebPageHelper.WebPage.TermsOfUse);
        var privacy = kit.SecondaryButton(panel, "Privacy Button", texts.privacyButton, Placement.At(Alignment.BottomCenter, 250f, 52f, 136f, -118f));
        AddWebPage(privacy, WebPageHelper.WebPage.Privacy);
        kit.PrimaryButton(panel, "Accept Button", texts.acceptButton, Placement.At(Alignment.BottomCenter, 320f, 60f, 0f, -36f), form.OnAcceptButtonPressed);

        var cover = ui.Image(canvas, "Load", Placement.Fill(), kit.Palette.Overlay);
        ui.Label(cover, "Loading", texts.loading, Placement.Center(400f, 60f), 32f, Alignment.MiddleCenter);
        cover.SceneObject.SetActive(false);
        form.load = cover.SceneObject;

        VersionLabel.Build(kit, canvas);
        return form;
    }

    private static void AddWebPage(Button button, WebPageHelper.WebPage page)
    {
        var opener = button.SceneObject.AddComponent(new UIWebPageButton { webPage = page });
        button.onClick.AddListener(opener.OnButtonClick);
    }
}
