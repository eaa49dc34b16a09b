using System.Globalization;
using _Wickerby.Scripts.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// A fighting actor's health bar: a front bar that takes the health colour and a trailing bar behind it. A
/// loss moves the front bar at once and lets the trailing bar catch up; a gain moves the trailing bar at once
/// and lets the front bar follow. Only the fill tween is remembered: the next change completes it first, so
/// two quick hits never leave the trailing bar behind the first one. The fills and colour are kept here, so a
/// bar without images (a monster's, drawn in the world) reads them; the images, when set, mirror them.
/// </summary>
public sealed class UIHealthbar : Component, IHealthbar
{
    /// <summary>Seconds before the following bar starts to move.</summary>
    public const float TweenDelay = 0.25f;

    /// <summary>Seconds the following bar takes to arrive.</summary>
    public const float TweenDuration = 0.2f;

    public Text? hpText;
    public Image? instantHealthbarImage;
    public Image? animatedHealthbarImage;
    public Gradient healthbarGradient = DefaultGradient();
    public Tween? hpChangedAnimation;

    private float instantFill = 1f;
    private float animatedFill = 1f;
    private Color color = Color.White;

    public float InstantFill
    {
        get => instantFill;
        private set
        {
            instantFill = value;
            if (instantHealthbarImage is not null)
                instantHealthbarImage.fillAmount = value;
        }
    }

    public float AnimatedFill
    {
        get => animatedFill;
        private set
        {
            animatedFill = value;
            if (animatedHealthbarImage is not null)
                animatedHealthbarImage.fillAmount = value;
        }
    }

    public Color BarColor
    {
        get => color;
        private set
        {
            color = value;
            if (instantHealthbarImage is not null)
                instantHealthbarImage.color = value;
        }
    }

    public string HpText { get; private set; } = "";

    /// <summary>Red when nearly empty, amber at half, green when full.</summary>
    public static Gradient DefaultGradient() => new()
    {
        colorKeys = [new(Color.FromHex("#e0483e"), 0f), new(Color.FromHex("#f0b43c"), 0.5f), new(Color.FromHex("#5fd068"), 1f)],
    };

    public void OnHpChanged(float oldHpValue, float newHpValue, float maxHpValue)
    {
        SetHpText(newHpValue);
        hpChangedAnimation?.Complete();
        hpChangedAnimation = null;
        var fraction = Fraction(newHpValue, maxHpValue);
        if (oldHpValue < newHpValue)
        {
            AnimatedFill = fraction;
            hpChangedAnimation = Tweens.To(Runtime, () => InstantFill, v => InstantFill = v, fraction, TweenDuration, SceneObject).SetDelay(TweenDelay);
            Tweens.To(Runtime, () => BarColor, v => BarColor = v, healthbarGradient.Evaluate(fraction), TweenDuration, SceneObject).SetDelay(TweenDelay);
        }
        else
        {
            InstantFill = fraction;
            BarColor = healthbarGradient.Evaluate(fraction);
            hpChangedAnimation = Tweens.To(Runtime, () => AnimatedFill, v => AnimatedFill = v, fraction, TweenDuration, SceneObject).SetDelay(TweenDelay);
        }
    }

    public void SetHpInstantly(float hp, float maxHp)
    {
        var fraction = Fraction(hp, maxHp);
        InstantFill = fraction;
        AnimatedFill = fraction;
        BarColor = healthbarGradient.Evaluate(fraction);
        SetHpText(hp);
    }

    public void SetHpText(float hp)
    {
        HpText = MathF.Ceiling(hp).ToString("0", CultureInfo.InvariantCulture);
        if (hpText is not null)
            hpText.text = HpText;
    }

    // A bar without a maximum shows empty rather than NaN.
    private static float Fraction(float hp, float maxHp) => maxHp > 0f ? hp / maxHp : 0f;
}
