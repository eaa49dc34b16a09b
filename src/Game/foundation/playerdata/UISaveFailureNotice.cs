using _Wickerby.Scripts.Content;
using Engine.Runtime;
using Engine.Storage;
using Engine.UI;
using Game.UI;

namespace _Wickerby.Scripts.Meta.Managers;

/// <summary>
/// The small persistent banner at the top of every screen while saves fail. Lives on the boot context's
/// object, so it outlives scene loads, and draws above every page.
/// </summary>
public sealed class UISaveFailureNotice : Component
{
    public const int SortOrder = 5000;

    private SaveFailureNotice? _notice;
    private GameContent? _content;
    private SceneObject? _banner;
    private Text? _label;

    public SaveFailureNotice? Notice => _notice;

    /// <summary>The banner's text while it shows, else null.</summary>
    public string? ShownText => _banner is { ActiveSelf: true } ? _label?.text : null;

    public void Construct(IPreferenceStore store, LocalPlayerData playerData, GameContent content)
    {
        _notice = new SaveFailureNotice(store, playerData);
        _content = content;
    }

    public override void OnCreate()
    {
        if (_content is null)
            return;
        var kit = new ScreenKit(Runtime, _content.Palette);
        var ui = kit.Builder;
        var canvas = ui.Canvas("Save Failure Notice Canvas", SortOrder, Transform);
        var panel = ui.Panel(canvas, "Banner", Placement.At(Alignment.TopCenter, 900f, 64f, 0f, 16f));
        panel.raycastTarget = false;
        ui.Image(panel, "Mark", Placement.Stretch(14f, 14f, 880f, 14f), kit.Palette.Danger, 3f).raycastTarget = false;
        _label = ui.Label(panel, "Message", "", Placement.Stretch(36f, 6f, 24f, 6f), 20f, Alignment.MiddleLeft);
        _label.raycastTarget = false;
        _banner = panel.SceneObject;
        _banner.SetActive(false);
    }

    public override void OnUpdate()
    {
        if (_notice is null || _banner is null || _label is null || !_notice.Refresh())
            return;
        _label.text = _notice.Text ?? "";
        _banner.SetActive(_notice.IsShown);
    }
}
