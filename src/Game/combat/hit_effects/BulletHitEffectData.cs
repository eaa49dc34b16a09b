using _Wickerby.Scripts.Core.DeathAreaOfEffect;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Player;

/// <summary>
/// The world's hit effects of the hero's bullets (content/bullet-hit-effects): the ordered hit providers,
/// and the area effect a shock provider sets off (its kind must be a shock).
/// </summary>
public sealed class BulletHitEffectData : ContentAsset, IContentValidator
{
    public BulletHitFxProviderManager bulletHitFxProviderManager = null!;

    /// <summary>The shock centre's template; required when a shock provider is listed, since its hits set one off.</summary>
    public AreaOfEffectTemplate? shockCenter;

    public void Validate(ContentValidation validation)
    {
        if (shockCenter is not null && shockCenter.kind != AreaOfEffectKind.Shock)
        {
            // The name or the effect's kind may be the wrong one, so both files hear of it.
            validation.Error(nameof(shockCenter), "must name an area effect of kind Shock");
            validation.ErrorAt(shockCenter, nameof(AreaOfEffectTemplate.kind), nameof(shockCenter), $"is named as the shock centre, so its kind must be Shock, not {shockCenter.kind}");
        }
        var providers = bulletHitFxProviderManager?._providers ?? [];
        if (shockCenter is null && providers.OfType<BulletHitFxShockDamage>().Any())
            validation.Error(nameof(shockCenter), "a shock provider is listed, so the shock centre it sets off must be named");
        for (int i = 0; i < providers.Length; i++)
        {
            if (providers[i] is null)
                validation.Error(nameof(bulletHitFxProviderManager) + "._providers[" + i + "]", "must be a hit provider");
        }
    }
}
