using System.Numerics;
using _Wickerby.Scripts.Core.Level;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Game.UI.Run;

namespace Game.Tests.Support;

/// <summary>
/// A scripted player's dealings with a room's helpers: an open helper screen is answered at once (the ad
/// helper's exit, the first card that holds a perk, the shop's close), and otherwise the hero is put on a
/// helper that waits to be touched. A room with a helper clears only once its helper has been visited.
/// </summary>
internal static class HelperVisitor
{
    /// <summary>True when it answered a screen or moved the hero to a helper this call.</summary>
    public static bool Visit(DiContainer run, PlayerView hero)
    {
        if (run.TryResolve<UIHelperAdActivity>() is { IsOpen: true } ad)
        {
            ad.OnExitButtonClicked();
            return true;
        }

        if (run.TryResolve<UIHelperHealth>() is { IsOpen: true } health)
        {
            (health._button1.CurrentDrop is not null ? health._button1 : health._button2).OnPerkSelected();
            return true;
        }

        if (run.TryResolve<UIHelperShopActivity>() is { IsOpen: true } shop)
        {
            shop.OnCloseButtonPressed();
            return true;
        }

        var waiting = run.TryResolve<HelperRegistry>()?.Items.FirstOrDefault(h => h.IsWaitingForTouch && h.isEntryComplete);
        if (waiting is null)
            return false;
        var at = waiting.Transform.Position + new Vector3(0f, 1.5f, 0f);
        hero.Rigidbody.Teleport(new Vector2(at.X, at.Y));
        return true;
    }
}
