/*
 * Binds one upgrade type and its bought level to the widgets, showing either the locked or the
 * unlocked container. The lock state has no field of its own: IsLocked reads it back from the
 * locked container's active flag, which Init and SetUnlocked set. A caller that must wait for a
 * clip starts it with a Play method, then runs WaitUntilAnimationIsComplete as a routine.
 */
using System.Collections;
using _Wickerby.Scripts.Meta.PlayerUpgrades;
using _Wickerby.Data.Id;
using Engine.Runtime;
using Engine.UI;
using Game.EffectSystem;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>One upgrade type on the power page: its icon, title and bought level, locked until its first purchase; the roulette's highlight plays on it.</summary>
public sealed class UIPlayerUpgradeElement : Component
{
    public const string TickClip = "roulette_tick";
    /// <summary>
    /// UIRouletteHighlight compares the playing clip with this name: the ring stays at full alpha
    /// for it, while another clip fades it, to half alpha at half its length.
    /// </summary>
    public const string LandClip = "roulette_land";
    public const string LevelCaption = "LEVEL ";

    public RectTransform? lockedContainer;
    public RectTransform? unlockedContainer;
    public LegacyAnimation? _animation;
    public ShapeIconGraphic? icon;
    public Text? perkName;
    public Text? perkLevel;

    private PlayerUpgradeType? _playerUpgradeType;

    public PlayerUpgradeType? PlayerUpgradeType => _playerUpgradeType;

    public void Init(PlayerUpgradeData data, int levelCount)
    {
        _playerUpgradeType = data.PlayerUpgradeType;
        icon?.Show(data.UIData.Icon);
        if (perkName is not null)
            perkName.text = data.UIData.Title;
        if (perkLevel is not null)
            perkLevel.text = LevelCaption + levelCount.ToString(DisplayCulture.Culture);
        lockedContainer?.SceneObject.SetActive(levelCount == 0);
        unlockedContainer?.SceneObject.SetActive(levelCount != 0);
    }

    public void PlayRouletteTickAnimation() => _animation?.Play(TickClip);

    public void PlayRouletteLandAnimation() => _animation?.Play(LandClip);

    public IEnumerator WaitUntilAnimationIsComplete()
    {
        // With no animation set, the pattern fails at once and the routine ends without waiting a
        // frame.
        while (_animation is { isPlaying: true })
            yield return null;
    }

    public bool IsLocked() => lockedContainer is { SceneObject.ActiveSelf: true };

    public void SetUnlocked()
    {
        lockedContainer?.SceneObject.SetActive(false);
        unlockedContainer?.SceneObject.SetActive(true);
    }
}
