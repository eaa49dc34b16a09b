using Brindlecove.UI.Events;
using Engine.Runtime;

namespace Brindlecove.UI.Management;

/// <summary>
/// Turns the back key (Escape, as the phone's back button arrives) into <see cref="IBackHandler.OnBackEvent"/>
/// on the top-most shown form that handles it, then <see cref="onBackButtonClicked"/>. Nothing when no shown
/// form handles it.
/// </summary>
public sealed class UIBackSystem : Component
{
    public Action? onBackButtonClicked;

    public static int GetCanvasSortOrder(UIForm form) => UIActivityList.GetCanvasSortOrder(form);

    public override void OnUpdate()
    {
        if (Runtime.Input.BackPressed)
            Back();
    }

    public void Back()
    {
        var handler = Get();
        if (handler is null)
            return;
        handler.OnBackEvent();
        onBackButtonClicked?.Invoke();
    }

    public IBackHandler? Get() => UIActivityList.TopVisible(UIActivityList.GetAll<IBackHandler>().OfType<UIForm>()) as IBackHandler;
}
