using System.Numerics;
using Game.UI.Meta;
using Engine.Rendering;
using Engine.UI;
using Game.UI.Run;
using Game.UI.Services;
using _Wickerby.Scripts.Meta.UI.Tutorial;

namespace Game.Harness;

/// <summary>
/// The bot's eyes on screens: of the buttons a press would reach now (interactable, on the screen, holding
/// still since the last look, the first hit at their centre), the one a player playing through would press.
/// In order: the terms' accept; the simulated advertisement's close; a perk card, picked by the bot's own
/// generator; a helper's screen (<see cref="HelperButtons"/>); the paid revive when it can pay, else the
/// advertisement revive when offered; a meta tutorial's Continue, then the hole it opens over the real button;
/// the meta game's claim chain; and the play button when asked to play (the world strip's back button first
/// when a tutorial left the strip showing).
/// Anything else (pause, leave, the meta pages) is never pressed, so a revive nobody can pay runs out into
/// the defeat and the meta game's other pages stay shut.
/// </summary>
public sealed class ScreenPilot(Random choices)
{
    public const string AcceptTermsButtonName = "Accept Button";

    private readonly Dictionary<Button, Rect> lastSeen = new();
    private readonly Dictionary<ButtonRelay, Rect> holesSeen = new();

    /// <summary>
    /// The helpers' screens, first match wins: the advertisement perk's watch (the simulated advertisement's
    /// close comes first anyway), the first of two offered perks and the shop's close.
    /// </summary>
    public List<string> HelperButtons { get; } = [Game.UI.Run.HelperScreens.WatchButtonName, Game.UI.Run.HelperScreens.CardName + "0", Game.UI.Run.HelperScreens.CloseButtonName];

    /// <summary>The revive screen's advertisement button, when the revive screen offers one.</summary>
    public List<string> ReviveAdButtons { get; } = [UIRestart.AdButtonName];

    /// <summary>True while the bot means to press the play button (a whole run's start); false in between.</summary>
    public bool Play { get; set; }

    /// <summary>The names of the buttons a press would have reached at the last look, for failure reports.</summary>
    public IReadOnlyList<string> Pressable { get; private set; } = [];

    /// <summary>The press to make now, or null when nothing is pressable.</summary>
    public ScreenPress? Choose(Engine.Runtime.Runtime runtime)
    {
        var button = ChooseButton(runtime, out var hole);
        if (button is not null)
            return new ScreenPress(button.Name, PressPoint(button));
        return hole;
    }

    private Button? ChooseButton(Engine.Runtime.Runtime runtime, out ScreenPress? hole)
    {
        hole = Hole(runtime);
        var pressable = new List<Button>();
        var seen = new Dictionary<Button, Rect>();
        var events = EventSystem.Find(runtime);
        var screen = ScreenInfo.For(runtime).size;
        foreach (var selectable in Selectable.AllSelectables(runtime))
        {
            if (selectable is not Button button || !button.IsInteractable())
                continue;
            var rect = button.rectTransform.GetScreenRect();
            seen[button] = rect;
            if (!lastSeen.TryGetValue(button, out var before) || before != rect)
                continue;
            var c = rect.Center;
            if (c.X < 0f || c.Y < 0f || c.X >= screen.X || c.Y >= screen.Y)
                continue;
            if (events?.RaycastFirst(c) is { } hit && hit.sceneObject.GetComponentInParent<Button>() == button)
                pressable.Add(button);
        }

        lastSeen.Clear();
        foreach (var (b, r) in seen)
            lastSeen[b] = r;
        Pressable = [.. pressable.Select(b => b.Name), .. hole is { } h ? [h.Name] : Array.Empty<string>()];
        if (pressable.Count == 0)
            return null;

        Button? Named(string name) => pressable.Find(b => b.Name == name);
        Button? FirstOf(IEnumerable<string> names) => names.Select(Named).FirstOrDefault(b => b is not null);
        if (Named(AcceptTermsButtonName) is { } accept)
            return accept;
        if (Named(UIAdOverlay.CloseButtonName) is { } close)
            return close;
        var perks = pressable.Where(b => b.Name.StartsWith(PerkUpScreen.ButtonName, StringComparison.Ordinal)).OrderBy(b => b.Name, StringComparer.Ordinal).ToList();
        if (perks.Count > 0)
            return perks[choices.Next(perks.Count)];
        if (FirstOf(HelperButtons) is { } helper)
            return helper;
        if (Named(UIRestart.BuyButtonName) is { } buy)
            return buy;
        if (FirstOf(ReviveAdButtons) is { } ad)
            return ad;
        if (Named(MetaScreens.TutorialContinueButtonName) is { } next)
            return next;
        if (hole is not null)
            return null;
        if (FirstOf([MetaScreens.ClaimCoreRewardsButtonName, MetaScreens.LevelUpClaimButtonName, MetaScreens.ClaimRewardsButtonName, MetaScreens.PopupOkButtonName]) is { } claim)
            return claim;
        // A tutorial may leave the world strip showing (the second world entered): back to the play button.
        return Play ? Named(MetaScreens.PlayButtonName) ?? Named(MetaScreens.WorldSelectBackButtonName) : null;
    }

    // A tutorial's hole: the undimmed spot ringed over the button it wants pressed. Like a button, it counts once
    // it holds still and a press at its centre reaches it.
    private ScreenPress? Hole(Engine.Runtime.Runtime runtime)
    {
        ScreenPress? found = null;
        var seen = new Dictionary<ButtonRelay, Rect>();
        var events = EventSystem.Find(runtime);
        var screen = ScreenInfo.For(runtime).size;
        foreach (var relay in runtime.Scenes.ActiveScene?.FindAll<ButtonRelay>() ?? [])
        {
            // A hole over the play button waits, as the play button does, until the bot means to play.
            if (relay.buttonTarget is null || !relay.SceneObject.ActiveInHierarchy || (!Play && relay.buttonTarget.Name == MetaScreens.PlayButtonName))
                continue;
            var rect = RectTransform.GetOrAdd(relay.SceneObject).GetScreenRect();
            seen[relay] = rect;
            if (found is not null || !holesSeen.TryGetValue(relay, out var before) || before != rect)
                continue;
            var c = rect.Center;
            if (c.X < 0f || c.Y < 0f || c.X >= screen.X || c.Y >= screen.Y)
                continue;
            if (events?.RaycastFirst(c) is { } hit && (hit.sceneObject.GetComponent<SimpleButtonRelay>()?.relayTarget == relay || hit.sceneObject.GetComponent<ButtonRelay>() == relay))
                found = new ScreenPress($"{relay.Name} over \"{relay.buttonTarget.Name}\"", c, relay.buttonTarget.Name);
        }

        holesSeen.Clear();
        foreach (var (r, rect) in seen)
            holesSeen[r] = rect;
        return found;
    }

    /// <summary>Where a press on the button lands: its centre.</summary>
    public static Vector2 PressPoint(Button button) => button.rectTransform.GetScreenRect().Center;
}
