using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;
using Engine.Runtime.Routines;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// Slides a banner in from the top for every perk the hero gains, one after another in the order gained:
/// in over <see cref="SlideSeconds"/>, held <see cref="ShownSeconds"/> of scaled time, out again. The perk
/// event reuses one record, so each notification keeps a copy of it. It runs for the whole run scene.
/// </summary>
public sealed class UITopNotification : Component
{
    public enum NotificationType
    {
        Intro = 0,
        Perk = 1,
    }

    /// <summary>What one banner shows; <see cref="data"/> is the perk's information for <see cref="NotificationType.Perk"/>.</summary>
    public sealed class Notification
    {
        public NotificationType type;
        public object? data;
    }

    public const float SlideSeconds = 0.2f;
    public const float ShownSeconds = 2.5f;

    public RectTransform container = null!;
    /// <summary>Above the screen's top edge (the toolkit's y runs down).</summary>
    public float _hiddenYPos = -270f;
    public UIPerkNotification _uiPerkNotification = null!;

    private readonly Queue<Notification> _notifications = new();
    private Action<PerkEventManager.PerkInfo>? onPerkGet;

    /// <summary>Notifications waiting for their turn (the one on screen is no longer counted).</summary>
    public int Waiting => _notifications.Count;

    /// <summary>The notification on screen, or none.</summary>
    public Notification? Showing { get; private set; }

    public void Construct(PerkEventManager perkEventManager)
    {
        perkEventManager.RegisterPerkGetListener(onPerkGet = OnPerkGet);
        StartRoutine(CoRun());
    }

    public void OnPerkGet(PerkEventManager.PerkInfo perkInfo) =>
        _notifications.Enqueue(new Notification { type = NotificationType.Perk, data = perkInfo.Copy() });

    public void Enqueue(Notification notification) => _notifications.Enqueue(notification);

    private IEnumerator CoRun()
    {
        while (true)
        {
            if (_notifications.Count == 0)
            {
                yield return null;
                continue;
            }

            var notification = _notifications.Dequeue();
            Showing = notification;
            yield return StartRoutine(CoShowNotification(notification));
            Showing = null;
        }
    }

    private IEnumerator CoShowNotification(Notification notification)
    {
        if (notification.type != NotificationType.Perk || notification.data is not PerkEventManager.PerkInfo perk)
            yield break;
        _uiPerkNotification.Init(perk);
        yield return container.AnchorPos(Vector2.Zero, SlideSeconds).WaitForCompletion();
        yield return new WaitSeconds(ShownSeconds);
        yield return container.AnchorPos(new Vector2(0f, _hiddenYPos), SlideSeconds).WaitForCompletion();
    }
}
