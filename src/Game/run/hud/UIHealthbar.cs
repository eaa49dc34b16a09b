using System.Globalization;
using _Wickerby.Scripts.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.UI;
using Game.UI.Run;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// A fighting actor's health bar: a front bar that takes the health colour and a trailing bar behind it. A
/// loss moves the front bar at once and lets the trailing bar catch up; a gain moves the trailing bar at once
/// and lets the front bar follow. Only the fill's follow is remembered: the next change completes it first, so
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
    /// <summary>The running fill follow: the front bar's after a gain, the trailing bar's after a loss.</summary>
    public HudEase hpChangedAnimation;

    private bool followsFront;
    private HudEase colorChange;
    private Color colorFrom;
    private Color colorTo;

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

    private float shownHp;

    /// <summary>The hit points as the label shows them; made when read, so a bar without a label writes no text per hit.</summary>
    public string HpText => Format(shownHp);

    /// <summary>Red when nearly empty, amber at half, green when full.</summary>
    public static Gradient DefaultGradient() => new()
    {
        colorKeys = [new(Color.FromHex("#e0483e"), 0f), new(Color.FromHex("#f0b43c"), 0.5f), new(Color.FromHex("#5fd068"), 1f)],
    };

    /// <summary>Every bar, a monster's too, takes the HUD's authored colours when the run has them.</summary>
    public void Construct([Engine.Injection.InjectOptional] RunHudSettings? hud)
    {
        if (hud is { healthGradient.Length: > 0 })
            healthbarGradient = hud.HealthGradient();
    }

    public void OnHpChanged(float oldHpValue, float newHpValue, float maxHpValue)
    {
        SetHpText(newHpValue);
        if (hpChangedAnimation.IsActive)
            SetFollowed(hpChangedAnimation.Complete());
        var fraction = Fraction(newHpValue, maxHpValue);
        if (oldHpValue < newHpValue)
        {
            AnimatedFill = fraction;
            followsFront = true;
            hpChangedAnimation = HudEase.Start(InstantFill, fraction, TweenDuration, TweenDelay);
            colorFrom = BarColor;
            colorTo = healthbarGradient.Evaluate(fraction);
            colorChange = HudEase.Start(0f, 1f, TweenDuration, TweenDelay);
        }
        else
        {
            InstantFill = fraction;
            BarColor = healthbarGradient.Evaluate(fraction);
            followsFront = false;
            hpChangedAnimation = HudEase.Start(AnimatedFill, fraction, TweenDuration, TweenDelay);
        }
    }

    public override void OnUpdate()
    {
        var dt = Time.DeltaTime;
        if (hpChangedAnimation.IsActive)
            SetFollowed(hpChangedAnimation.Step(dt));
        if (colorChange.IsActive)
            BarColor = Color.Lerp(colorFrom, colorTo, colorChange.Step(dt));
    }

    public void SetHpInstantly(float hp, float maxHp)
    {
        hpChangedAnimation.Kill();
        colorChange.Kill();
        var fraction = Fraction(hp, maxHp);
        InstantFill = fraction;
        AnimatedFill = fraction;
        BarColor = healthbarGradient.Evaluate(fraction);
        SetHpText(hp);
    }

    public void SetHpText(float hp)
    {
        shownHp = hp;
        if (hpText is not null)
            hpText.text = Format(hp);
    }

    // Whole hit points below a thousand share the counter's made-once texts, so a hit writes no new string.
    private static string Format(float hp)
    {
        var whole = MathF.Ceiling(hp);
        return whole is >= 0f and < 1000f ? AmmoTexts.Of((int)whole) : whole.ToString("0", CultureInfo.InvariantCulture);
    }

    private void SetFollowed(float fill)
    {
        if (followsFront)
            InstantFill = fill;
        else
            AnimatedFill = fill;
    }

    // A bar without a maximum shows empty rather than NaN.
    private static float Fraction(float hp, float maxHp) => maxHp > 0f ? hp / maxHp : 0f;
}
