/*
 * Takes the player from a daily quest to its page through a list of bindings, matched by id
 * reference with the first match winning. An unbound quest does nothing.
 */
using _Wickerby.Data.Id;
using Brindlecove.UI;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>Where the player works on each daily quest: the page to open, and the form to show first when asked.</summary>
public sealed class GotoUIPage : Component
{
    public DailyQuestTaskIdToUIPage[] dailyQuestIdBindings = [];

    public sealed class DailyQuestTaskIdToUIPage
    {
        public DailyQuestId? dailyQuestId;
        public UIPage? uiPage;
        public bool activateForm;
        public UIForm? uiForm;

        public DailyQuestId? DailyQuestId => dailyQuestId;

        public UIPage? UiPage => uiPage;

        public bool ActivateForm => activateForm;

        public UIForm? UiForm => uiForm;
    }

    public DailyQuestTaskIdToUIPage? GetDailyQuestTaskIdToUIPage(DailyQuestId id) =>
        Array.Find(dailyQuestIdBindings, b => ReferenceEquals(b.dailyQuestId, id));

    public void GotoRelatedPage(DailyQuestId id)
    {
        if (GetDailyQuestTaskIdToUIPage(id) is not { } binding)
            return;
        // Comes before the page test, so a binding with a form but no page still opens the form.
        if (binding.activateForm)
            binding.uiForm?.SetVisibility(true, false);
        if (binding.uiPage is null)
            return;
        // Inactive parents are included because the album may be hidden when the player is sent
        // there.
        var album = binding.uiPage.SceneObject.GetComponentInParent<UIPageAlbum>(includeInactive: true);
        if (album is null)
            return;
        // The page is chosen before the album is shown, so the album opens on it.
        album.SetActivePage(binding.uiPage);
        if (!album.IsVisible())
            album.SetVisibility(true, false);
    }
}
