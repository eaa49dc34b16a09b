using System.Collections;
using System.Numerics;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Level;
using Engine.Injection;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Routines;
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
    public Routine? coFlashCircle;

    private IDisposable? subscription;

    /// <summary>The last reload's duration in seconds.</summary>
    public float LastReloadTime => progressDuration;

    public int FinishedCount { get; private set; }

    public int ClearCount { get; private set; }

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
        coFlashCircle = StartRoutine(CoFlash(_flashCircleImage));
    }

    public void Clear()
    {
        ClearCount++;
        StopFlash();
        _flashCircleImage?.SceneObject.SetActive(false);
        _content?.SetActive(false);
    }

    public override void OnDestroy() => subscription?.Dispose();

    private IEnumerator CoFlash(Image flash)
    {
        var rate = 1f / _flashTime;
        var start = flash.color;
        var goal = start.WithAlpha(0f);
        var t = 0f;
        while (t < 1f)
        {
            flash.Transform.LocalScale = new Vector3(1f + ((_flashSize - 1f) * Math.Clamp(t, 0f, 1f)));
            flash.color = Color.Lerp(start, goal, t);
            yield return null;
            t += Time.DeltaTime * rate;
        }

        flash.SceneObject.SetActive(false);
        coFlashCircle = null;
    }

    private void StopFlash()
    {
        coFlashCircle?.Stop();
        coFlashCircle = null;
    }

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
