using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;
using Engine.Rendering;
using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The scene's one yes/no popup, filled from a <see cref="PopupConfig"/>. Each showing replaces the callback;
/// OK and cancel hide the popup before calling back, so a callback may open another popup at once. The back
/// key cancels only a popup that shows a button.
/// </summary>
public sealed class UIFormPopup : UIForm, IBackHandler
{
    public Image? backgroundImage;
    public Color backgroundSolid = new(0f, 0f, 0f, 1f);
    public Color backgroundTransparent = new(1f, 1f, 1f, 0.5f);
    public Text? title;
    public Text? description;
    public Text? okButtonText;
    public Text? cancelButtonText;
    public Button? buttonCancel;
    public Button? buttonOk;

    private PopupConfigCollection? _popups;

    private event Action<bool>? onCompleted;

    public void Construct(PopupConfigCollection popups) => _popups = popups;

    // On the first frame rather than at start-up: the layout gives the form its buttons after adding it.
    public override void OnStart()
    {
        base.OnStart();
        buttonCancel?.onClick.AddListener(OnButtonCancelClicked);
        buttonOk?.onClick.AddListener(OnButtonOkClicked);
    }

    public static void Show(PopupConfig config, Action<bool> callback) => Find()?.SetupAndShow(config, callback);

    public static void ShowQuitApp(Action<bool> callback)
    {
        if (Find() is { _popups: { } popups } form)
            form.SetupAndShow(popups.quitApp, callback);
    }

    public static void ShowQuitToMainMenu(Action<bool> callback)
    {
        if (Find() is { _popups: { } popups } form)
            form.SetupAndShow(popups.backToMeta, callback);
    }

    public void SetupAndShow(PopupConfig config, Action<bool> callback)
    {
        SetVisibility(true, false);
        if (backgroundImage is not null)
            backgroundImage.color = config.SolidBackground ? backgroundSolid : backgroundTransparent;
        SetText(title, config.Title);
        SetText(description, config.Description);
        SetText(okButtonText, config.Ok);
        SetText(cancelButtonText, config.Cancel);
        buttonOk?.SceneObject.SetActive(config.ShowOk);
        buttonCancel?.SceneObject.SetActive(config.ShowCancel);
        onCompleted = callback;
    }

    public void OnButtonOkClicked()
    {
        SetVisibility(false, false);
        onCompleted?.Invoke(true);
    }

    public void OnButtonCancelClicked() => Cancel();

    public void Cancel()
    {
        SetVisibility(false, false);
        onCompleted?.Invoke(false);
    }

    public void OnBackEvent()
    {
        if (buttonOk is { SceneObject.ActiveSelf: true } || buttonCancel is { SceneObject.ActiveSelf: true })
            Cancel();
    }

    private static UIFormPopup? Find() => UIActivityList.Get<UIFormPopup>(false);

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
