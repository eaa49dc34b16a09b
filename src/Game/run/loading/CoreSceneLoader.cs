using System.Collections;
using _Wickerby.Scripts.Boot;
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core.Player;
using _Wickerby.Scripts.Services.Analytics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Runtime.Scenes;
using Engine.Tweening;
using Engine.UI;

namespace _Wickerby.Scripts.Core;

/// <summary>
/// The loading scene's one component. Loads the world, hero and weapon the run request names, copies the
/// request into the loaded run configuration, loads the run scene additively behind a progress bar with its
/// activation held back, fades to black and lets the run scene activate, then hides the loading screen.
///
/// The bar never stands still: a fake progress starts at 0.2 and creeps up by 0.1 per second to 0.88, and
/// the bar shows the larger of it and the real progress (assets fill 0 to 0.5, the scene 0.5 to 1). The
/// percentage is printed with the "P" format of the invariant culture ("42.00 %"), whatever the machine's.
/// A name that resolves to no asset is logged as an error and the game goes back to the meta scene.
/// </summary>
public sealed class CoreSceneLoader : Component
{
    public const float FakeProgressStart = 0.2f;
    public const float FakeProgressSpeed = 0.1f;
    public const float MaxFakeProgress = 0.88f;
    public const float SceneReadyProgress = 0.9f;
    public const float FadeSeconds = 0.5f;
    public const string LoadFailedPrefix = "The run could not start: ";

    public SceneObject? loadScreen;
    public Text? percentageText;
    public RectTransform? fill;
    public float maxProgress = 885f;
    public Image? fadeToBlack;
    public SceneObject? pleaseStandBy;

    private CoreLaunchConfigSimple _coreLaunchConfigSimple = null!;
    private CoreLaunchConfig _coreLaunchConfig = null!;
    private AnalyticsManager _analyticsManager = null!;
    private AssetReferenceLoader assets = null!;
    private Log log = null!;
    private float fakeProgress;
    private float fakeProgressSpeed;
    private float maxFakeProgess;

    /// <summary>The value the bar shows now, from 0 to 1.</summary>
    public float ShownProgress { get; private set; }

    public void Construct(AnalyticsManager analyticsManager, CoreLaunchConfigSimple coreLaunchConfigSimple, CoreLaunchConfig coreLaunchConfig, AssetReferenceLoader assetReferenceLoader, Log log)
    {
        _analyticsManager = analyticsManager;
        _coreLaunchConfigSimple = coreLaunchConfigSimple;
        _coreLaunchConfig = coreLaunchConfig;
        assets = assetReferenceLoader;
        this.log = log;
        StartRoutine(CoLoadCore());
    }

    /// <summary>The fill's width follows the shown value; its height stays.</summary>
    public void RefreshProgressBar(float t)
    {
        if (fill is not null)
            fill.sizeDelta = new System.Numerics.Vector2(maxProgress * t, fill.sizeDelta.Y);
    }

    public static string FormatPercent(float t) => t.ToString("P", DisplayCulture.Culture);

    private IEnumerator CoLoadCore()
    {
        _analyticsManager.LogCoreLoadScreen();
        loadScreen?.SetActive(true);
        fakeProgress = FakeProgressStart;
        fakeProgressSpeed = FakeProgressSpeed;
        maxFakeProgess = MaxFakeProgress;
        Show(FakeProgressStart);
        yield return null;

        if (_coreLaunchConfig.LaunchMode == CoreLaunchMode.Normal)
        {
            var world = assets.LoadAssetAsync<WorldSettingsProvider>(_coreLaunchConfigSimple.worldSettingsAssetReference);
            var hero = assets.LoadAssetAsync<PlayerCharacterConfiguration>(_coreLaunchConfigSimple.playerCharacterConfigurationAssetReference);
            var weapon = assets.LoadAssetAsync<WeaponConfiguration>(_coreLaunchConfigSimple.weaponConfigurationAssetReference);
            yield return null;
            while (!world.IsDone || !hero.IsDone || !weapon.IsDone)
            {
                var s = world.PercentComplete + hero.PercentComplete + weapon.PercentComplete;
                UpdateProgress(GameMath.Lerp(0f, 0.5f, s / 3f));
                yield return null;
            }

            if (!world.IsValid || !hero.IsValid || !weapon.IsValid)
            {
                foreach (var failed in new[] { world, hero, weapon }.Where(o => !o.IsValid))
                    log.Error(LoadFailedPrefix + failed.Error);
                SceneHelper.LoadMeta();
                yield break;
            }

            _coreLaunchConfig.playerCharacterConfiguration = (PlayerCharacterConfiguration)hero.Result!;
            _coreLaunchConfig.weaponConfiguration = (WeaponConfiguration)weapon.Result!;
            _coreLaunchConfig.worldSettings = ((WorldSettingsProvider)world.Result!).worldSettings;
            _coreLaunchConfig.tombstoneShortId = _coreLaunchConfigSimple.tombstoneShortId;
            _coreLaunchConfig.perkSerialNumbers = new List<int>(_coreLaunchConfigSimple.perkSerialNumbers);
            _coreLaunchConfig.difficultyModifier = _coreLaunchConfigSimple.difficultyModifier;
        }

        var scene = Runtime.Scenes.LoadSceneAsync(SceneNames.Core, LoadSceneMode.Additive);
        scene.AllowSceneActivation = false;
        while (!scene.IsDone)
        {
            UpdateProgress(GameMath.Lerp(0.5f, 1f, scene.Progress / SceneReadyProgress));
            if (!scene.AllowSceneActivation && scene.Progress >= SceneReadyProgress - 0.001f)
            {
                yield return CoFadeToBlack();
                pleaseStandBy?.SetActive(true);
                yield return null;
                scene.AllowSceneActivation = true;
            }

            yield return null;
        }

        yield return null;
        loadScreen?.SetActive(false);
        yield return null;
    }

    /// <summary>One update of the fake progress: it grows with frame time at its speed and stops at its ceiling.</summary>
    public static float AdvanceFakeProgress(float fake, float deltaTime, float speed, float max) =>
        Math.Clamp(fake + (deltaTime * speed), 0f, max);

    private void UpdateProgress(float real)
    {
        fakeProgress = AdvanceFakeProgress(fakeProgress, Time.DeltaTime, fakeProgressSpeed, maxFakeProgess);
        Show(MathF.Max(real, fakeProgress));
    }

    private void Show(float shown)
    {
        ShownProgress = shown;
        RefreshProgressBar(shown);
        if (percentageText is not null)
            percentageText.text = FormatPercent(shown);
    }

    // The fade's colour goes to black over half a second of game time, easing out (quadratic).
    private IEnumerator CoFadeToBlack()
    {
        if (fadeToBlack is null)
            yield break;
        var image = fadeToBlack;
        image.SceneObject.SetActive(true);
        var fade = Tweens.To(Runtime, () => image.color, c => image.color = c, Color.Black, FadeSeconds, image.SceneObject).SetEase(Ease.OutQuad);
        yield return fade.WaitForCompletion();
    }
}
