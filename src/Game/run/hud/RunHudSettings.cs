using Engine.Content;
using Engine.Mathematics;
using GradientStop = Game.UI.Meta.MetaScreensSettings.GradientStop;

namespace Game.UI.Run;

/// <summary>
/// The authored look of the run's HUD (content/screens/run-hud.json): sizes in pixels of the 1280 x 720 layout,
/// fractions of full opacity or size, seconds, the bars' and the countdown's colours by fraction, and the revive
/// screen's words. The rules' own timings stay with the widgets that run them.
/// </summary>
public sealed class RunHudSettings : ContentAsset
{
    [Positive]
    public float stickAreaSize = 260f;
    [Positive]
    public float stickRadius = 64f;
    [Positive]
    public float knobSize = 56f;
    [Positive]
    public float jumpButtonSize = 112f;

    /// <summary>The stick's base while no finger holds it, as a fraction of its full opacity.</summary>
    [NonNegative]
    public float restingBaseAlpha = 0.3f;

    /// <summary>A pressed knob's size against its laid-out size.</summary>
    [Positive]
    public float pressedKnobScale = 0.85f;

    /// <summary>How far a call-to-attention ring reaches beyond its control, each side.</summary>
    [NonNegative]
    public float callToActionMargin = 14f;

    [Positive]
    public float heroBarWidth = 96f;
    [Positive]
    public float heroBarHeight = 16f;

    /// <summary>Every health bar's colour by the health left, from empty (0) to full (1), in time order.</summary>
    public GradientStop[] healthGradient = [];

    [Positive]
    public float reloadCircleSize = 34f;

    /// <summary>How deep the damage flash reaches in from each edge.</summary>
    [Positive]
    public float vignetteWidth = 36f;

    /// <summary>The damage flash's opacity at a hit, and the seconds of game time it fades over.</summary>
    [Positive]
    public float vignettePeakAlpha = 0.6f;
    [Positive]
    public float vignetteFadeSeconds = 0.45f;

    [Positive]
    public float crosshairSize = 14f;

    [Positive]
    public float pauseButtonSize = 72f;

    /// <summary>How many gained perks the pause page can list.</summary>
    [Positive]
    public int pausePerkSlots = 12;

    /// <summary>Unscaled seconds between the pause page's items as they pop in and out.</summary>
    [NonNegative]
    public float pauseStaggerSeconds = 0.03f;

    public ReviveValues revive = new();

    public Gradient HealthGradient() => ToGradient(healthGradient);

    public static Gradient ToGradient(GradientStop[] stops)
    {
        var gradient = new Gradient();
        foreach (var stop in stops)
            gradient.colorKeys.Add(new GradientColorKey(Engine.Rendering.Color.FromHex(stop.color), stop.time));
        return gradient;
    }

    /// <summary>The revive-or-defeat screen and the defeat's pinhole.</summary>
    public sealed class ReviveValues
    {
        [Positive]
        public float panelWidth = 680f;
        [Positive]
        public float panelHeight = 400f;
        [Positive]
        public float ringSize = 150f;
        [Positive]
        public float ringWidth = 16f;

        /// <summary>The countdown's colour by the time left, from its end (0) to its start (1), in time order.</summary>
        public GradientStop[] countdownGradient = [];

        /// <summary>The pinhole's diameter at scale 1: ten times it must clear the widest screen.</summary>
        [Positive]
        public float pinholeSize = 240f;

        [NotBlank]
        public string title = "Knocked out!";
        [NotBlank]
        public string watchAd = "Watch ad";
        [NotBlank]
        public string buy = "Revive";
        [NotBlank]
        public string giveUp = "Give up";
        [NotBlank]
        public string loading = "Loading...";

        public Gradient CountdownGradient() => ToGradient(countdownGradient);
    }
}
