using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;

namespace Game.UI.Run;

/// <summary>
/// The HUD's reload circle: hidden until a reload starts, then filled over the reload's scaled time, and at
/// its end a flash that grows to <see cref="_flashSize"/> and fades over <see cref="_flashTime"/> seconds. It
/// clears itself when the hero steps into a room's exit. Only the reload shows it; the other icons and colours
/// are kept for configuration.
/// </summary>
public sealed class UIRadialProgress : Component
{
    public SceneObject? _content;
    public Image? _circleImage;
    public Image? _flashCircleImage;
    public Image? _imageIcon;
    public Sprite? _spriteHealthIcon;
    public Sprite? _spriteShieldIcon;
    public Sprite? _spriteReviveIcon;
    public Sprite? _spriteReloadIcon;
    public Color _healthPackColor = new(0f, 1f, 0f, 1f);
    public Color _shieldColor = new(0f, 1f, 1f, 1f);
    public Color _reviveColor = new(0f, 0f, 1f, 1f);
    public Color _reloadColor = new(1f, 1f, 1f, 1f);
    public float _flashTime = 0.3f;
    public float _flashSize = 1.3f;
    public float progressTime;
    public float progressDuration;

    // The flash runs in the late update rather than as a routine: a reload every few seconds must make no garbage.
    private bool flashing;
    private float flashT;
    private Color flashStart;

    private IDisposable? subscription;

    /// <summary>The last reload's duration in seconds.</summary>
    public float LastReloadTime => progressDuration;

    public int FinishedCount { get; private set; }

    public int ClearCount { get; private set; }

    public bool IsFlashing => flashing;

    public void Construct(SignalBus signalBus)
    {
        subscription?.Dispose();
        subscription = signalBus.Subscribe<CoreSignals.Level.OnLevelMoment>(OnLevelMoment);
    }

    public override void OnCreate()
    {
        _content?.SetActive(false);
        _flashCircleImage?.SceneObject.SetActive(false);
    }

    public void InitReload(float reloadTime)
    {
        if (_circleImage is not null)
            _circleImage.color = _reloadColor;
        if (_imageIcon is not null)
            _imageIcon.sprite = _spriteReloadIcon;
        progressTime = progressDuration = reloadTime;
        _content?.SetActive(true);
    }

    public override void OnLateUpdate()
    {
        if (flashing)
            StepFlash();
        if (progressTime <= 0f)
        {
            SetFill(1f);
            return;
        }

        SetFill(Fill(progressTime, progressDuration));
        progressTime -= Time.DeltaTime;
    }

    /// <summary>The circle's fill with <paramref name="left"/> of <paramref name="duration"/> seconds to go.</summary>
    public static float Fill(float left, float duration) => duration > 0f ? 1f - Math.Clamp(left / duration, 0f, 1f) : 1f;

    public void OnReloadFinished()
    {
        FinishedCount++;
        _content?.SetActive(false);
        FlashCircle(_reloadColor);
    }

    public void FlashCircle(Color color)
    {
        StopFlash();
        if (!SceneObject.ActiveInHierarchy || _flashCircleImage is null)
            return;
        _flashCircleImage.SceneObject.SetActive(true);
        _flashCircleImage.Transform.LocalScale = Vector3.One;
        _flashCircleImage.color = color;
        flashStart = color;
        flashT = 0f;
        flashing = true;
        StepFlash();
    }

    public void Clear()
    {
        ClearCount++;
        StopFlash();
        _flashCircleImage?.SceneObject.SetActive(false);
        _content?.SetActive(false);
    }

    public override void OnDestroy() => subscription?.Dispose();

    // One frame of the flash: scale and fade by t, then t moves on by the frame's share of the flash time;
    // the first frame is drawn at once, as a routine started at the finish would.
    private void StepFlash()
    {
        var flash = _flashCircleImage!;
        if (flashT >= 1f)
        {
            flash.SceneObject.SetActive(false);
            flashing = false;
            return;
        }

        flash.Transform.LocalScale = new Vector3(1f + ((_flashSize - 1f) * Math.Clamp(flashT, 0f, 1f)));
        flash.color = Color.Lerp(flashStart, flashStart.WithAlpha(0f), flashT);
        flashT += Time.DeltaTime / _flashTime;
    }

    private void StopFlash() => flashing = false;

    private void SetFill(float fill)
    {
        if (_circleImage is not null)
            _circleImage.fillAmount = fill;
    }

    private void OnLevelMoment(CoreSignals.Level.OnLevelMoment signal)
    {
        if (signal.moment == LevelMoment.ExitEntered)
            Clear();
    }
}
