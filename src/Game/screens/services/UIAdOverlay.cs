using System.Globalization;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Services.Ads;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Services;

/// <summary>
/// The full-screen overlay of the simulated advertisement network: above every screen (HUD and popups
/// included) while an advertisement shows, with the word "Advertisement", the placement id and a countdown of
/// real time. "Skip" appears once the advertisement may be skipped and "Close" at its end; the back key skips
/// once skipping is allowed. Its backdrop catches the pointer, so nothing beneath is pressed. Lives on the
/// boot context's object, so it outlives scene loads; it runs whatever the game's time scale.
/// </summary>
public sealed class UIAdOverlay : Component
{
    /// <summary>Above the save-failure banner and every screen.</summary>
    public const int SortOrder = 9000;

    public const string Title = "Advertisement";
    public const string SkipButtonName = "Skip";
    public const string CloseButtonName = "Close";

    private SimulatedAdNetwork? _network;
    private GameContent? _content;
    private SceneObject? _root;
    private Text? _placement;
    private Text? _countdown;
    private Button? _skip;
    private Button? _close;
    private int _shownSeconds = -1;

    public bool IsShown => _root is { ActiveSelf: true };

    public Button? SkipButton => _skip;

    public Button? CloseButton => _close;

    /// <summary>The countdown as shown, while shown.</summary>
    public string? CountdownText => IsShown ? _countdown?.text : null;

    public void Construct(SimulatedAdNetwork network, GameContent content)
    {
        _network = network;
        _content = content;
    }

    public override void OnCreate()
    {
        if (_content is null)
            return;
        var kit = new ScreenKit(Runtime, _content.Palette);
        var ui = kit.Builder;
        var canvas = ui.Canvas("Advertisement Canvas", SortOrder, Transform);
        // Opaque and hit-testable: the advertisement hides the game and takes every press.
        ui.Image(canvas, "Blocker", Placement.Fill(), kit.Palette.Background);
        var panel = ui.Panel(canvas, "Panel", Placement.Center(720f, 420f));
        ui.Image(panel, "Band", Placement.TopBand(8f, 0f, 40f, 40f), kit.Palette.Accent, 4f).raycastTarget = false;
        ui.Label(panel, "Title", Title, Placement.TopBand(70f, 40f), 52f, Alignment.MiddleCenter).raycastTarget = false;
        _placement = ui.Label(panel, "Placement", "", Placement.TopBand(36f, 118f), 22f, Alignment.MiddleCenter);
        _placement.color = kit.Palette.MutedText;
        _placement.raycastTarget = false;
        _countdown = ui.Label(panel, "Countdown", "", Placement.Center(200f, 90f, 0f, 20f), 72f, Alignment.MiddleCenter);
        _countdown.raycastTarget = false;
        _skip = kit.SecondaryButton(panel, SkipButtonName, "Skip", Placement.At(Alignment.BottomCenter, 220f, 64f, 0f, -36f), OnSkip);
        _close = kit.PrimaryButton(panel, CloseButtonName, "Close", Placement.At(Alignment.BottomCenter, 220f, 64f, 0f, -36f), OnClose);
        _root = canvas.SceneObject;
        _root.SetActive(false);
    }

    public override void OnUpdate()
    {
        if (_network is null || _root is null)
            return;
        if (_network.IsShowing && Runtime.Input.BackPressed)
            _network.Skip();
        var showing = _network.IsShowing;
        if (_root.ActiveSelf != showing)
        {
            _root.SetActive(showing);
            _shownSeconds = -1;
        }

        if (!showing)
            return;
        _placement!.text = _network.ShowingPlacement ?? "";
        var left = (int)Math.Ceiling(_network.SecondsLeft);
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            _countdown!.text = left.ToString(CultureInfo.InvariantCulture);
        }

        SetShown(_skip!, _network.CanSkip);
        SetShown(_close!, _network.CanClose);
    }

    private static void SetShown(Button button, bool shown)
    {
        if (button.SceneObject.ActiveSelf != shown)
            button.SceneObject.SetActive(shown);
    }

    private void OnSkip() => _network?.Skip();

    private void OnClose() => _network?.Close();
}
