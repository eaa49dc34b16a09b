using System.Numerics;
using _Wickerby.Scripts.Core.Player;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The HUD's ammo counter: the shots left in the clip, in the low-ammo colour at or under
/// <see cref="lowAmmoPercentage"/> of the clip. Every shot punches the widget from <see cref="PunchScale"/>
/// back to 1; a reload's end pops the first child (the counter) from nothing. It sits on an object of its own:
/// a reload's start hides that object and the end shows it again, so the touch controls beside it on the
/// canvas stay on screen. The call counts are kept for the hero's checks.
/// </summary>
public sealed class UIAmmo : Component
{
    /// <summary>The widget's scale when a shot's punch starts.</summary>
    public const float PunchScale = 0.8f;

    /// <summary>Seconds a shot's punch takes back to full size.</summary>
    public const float PunchDuration = 0.08f;

    /// <summary>Seconds the counter's pop after a reload takes.</summary>
    public const float PopDuration = 0.3f;

    public Image? imageIcon;
    public Text? textCounter;
    public Color colorDefault = Color.White;
    public Color colorLowAmmo = Color.FromHex("#e0483e");
    public float lowAmmoPercentage = 0.1f;

    private PlayerView? _playerView;
    private HudEase _activeTween;
    private bool popsCounter;

    public int RefreshAmmoTextCount { get; private set; }

    public int RefreshCount { get; private set; }

    public int ReloadCompleteCount { get; private set; }

    /// <summary>Whether a punch or a pop is running.</summary>
    public bool IsAnimating => _activeTween.IsActive;

    public void Construct([InjectOptional] PlayerView? playerView) => _playerView = playerView;

    public void RefreshAmmoText()
    {
        RefreshAmmoTextCount++;
        if (_playerView is null)
            return;
        var controller = _playerView.Controller;
        var current = controller.GetCurrentAmmo();
        var color = IsLow(current, controller.GetClipSize(), lowAmmoPercentage) ? colorLowAmmo : colorDefault;
        if (textCounter is not null)
        {
            textCounter.text = AmmoTexts.Of(current);
            textCounter.color = color;
        }

        if (imageIcon is not null)
            imageIcon.color = color;
    }

    /// <summary>Low at or under the threshold; a clip of 0 or less counts as low, never as NaN.</summary>
    public static bool IsLow(int current, int clipSize, float lowAmmoPercentage) =>
        clipSize <= 0 || (float)current / clipSize <= lowAmmoPercentage;

    public void Refresh()
    {
        RefreshCount++;
        RefreshAmmoText();
        ClearActiveTween();
        popsCounter = false;
        _activeTween = HudEase.Start(PunchScale, 1f, PunchDuration);
        Transform.LocalScale = new Vector3(PunchScale);
    }

    /// <summary>Hides the counter while the reload circle fills.</summary>
    public void OnStartReload() => SceneObject.SetActive(false);

    public void OnReloadComplete()
    {
        ReloadCompleteCount++;
        RefreshAmmoText();
        SceneObject.SetActive(true);
        ClearActiveTween();
        if (FirstChild is not { } child)
            return;
        popsCounter = true;
        _activeTween = HudEase.Start(0f, 1f, PopDuration, ease: Ease.OutBack);
        child.LocalScale = Vector3.Zero;
    }

    public override void OnUpdate()
    {
        if (!_activeTween.IsActive)
            return;
        var scale = _activeTween.Step(Time.DeltaTime);
        if (popsCounter && FirstChild is { } child)
            child.LocalScale = new Vector3(scale);
        else if (!popsCounter)
            Transform.LocalScale = new Vector3(scale);
        if (!_activeTween.IsActive)
            ClearActiveTween();
    }

    public void ClearActiveTween()
    {
        _activeTween.Kill();
        if (FirstChild is { } child)
            child.LocalScale = Vector3.One;
        Transform.LocalScale = Vector3.One;
    }

    private Transform? FirstChild => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
}
