/*
 * Gives typed access to the service settings in a ContentSet and checks that they agree with the
 * currency content. Register tells the loader which files and folders to read; once the set is
 * loaded, Check tests the links between them, and an instance hands out the single settings
 * objects. Check also needs CurrencyBindings, CurrencyId and CurrencyConfig in the set, which
 * Register does not add.
 */
using _Wickerby.Scripts.Services.Ads;
using _Wickerby.Data.Id;
using _Wickerby.Scripts.Meta.Data.Currency;
using _Wickerby.Scripts.Services.Analytics;
using _Wickerby.Scripts.Services.Attribution;
using _Wickerby.Scripts.Services.Notifications;
using Engine.Content;

namespace _Wickerby.Scripts.Services;

/// <summary>
/// The content of the outside services: the attribution settings, the advertising settings and the
/// notification channels, with the checks that span files (each error names the file and field to fix).
/// </summary>
public sealed class ServicesContent
{
    public const string AttributionFile = "settings/attribution.json";
    public const string AdsFile = "settings/ads.json";
    public const string ChannelsFile = "notification-channels/collection.json";
    /// <summary>
    /// Used here to name the file in errors; Register does not load it.
    /// </summary>
    public const string CurrencyBindingsFile = "currency-bindings.json";

    private readonly ContentSet set;

    public ServicesContent(ContentSet set) => this.set = set;

    public AttributionSettings Attribution => set.Single<AttributionSettings>();

    public AdsSettings Ads => set.Single<AdsSettings>();

    public AndroidNotificationChannelsCollection NotificationChannels => set.Single<AndroidNotificationChannelsCollection>();

    /// <summary>
    /// The paths of single files are the same constants that the errors cite, so a moved file is
    /// changed in one place.
    /// </summary>
    public static void Register(ContentLoader loader)
    {
        loader.RegisterSingle<AttributionSettings>(AttributionFile);
        loader.RegisterSingle<AdsSettings>(AdsFile);
        loader.Register<AndroidNotificationChannelId>("ids/notification-channels", required: true);
        loader.Register<AndroidNotificationChannelSettings>("notification-channels/channels", required: true);
        loader.RegisterSingle<AndroidNotificationChannelsCollection>(ChannelsFile);
    }

    /// <summary>
    /// The three checks share one list and throw once at the end, so a single run reports every
    /// mismatch they find. Returning normally means they found none.
    /// </summary>
    public static void Check(ContentSet set)
    {
        var errors = new List<ContentError>();
        var bindings = set.Single<CurrencyBindings>();
        CheckPlayerLevelCurrency(set, bindings, errors);
        CheckGiftTokenRegenerates(set, bindings, errors);
        CheckReminderChannel(set.Single<AndroidNotificationChannelsCollection>(), errors);
        if (errors.Count > 0)
            throw new ContentException(errors);
    }

    // Analytics reads the player level by this short id; the game's level lives in the bound currency. They must be one.
    private static void CheckPlayerLevelCurrency(ContentSet set, CurrencyBindings bindings, List<ContentError> errors)
    {
        // Finds the currency from the analytics side, by short id, to be compared with the one the
        // bindings name.
        var byShortId = set.All<CurrencyId>().FirstOrDefault(c => c.ShortId == AnalyticsManager.PlayerLevelCurrencyShortId);
        if (byShortId is null)
        {
            errors.Add(new ContentError(CurrencyBindingsFile, nameof(CurrencyBindings.playerLevel), $"no currency has the short id \"{AnalyticsManager.PlayerLevelCurrencyShortId}\", which analytics reads the player level from (ids/currencies)"));
        }
        else if (!ReferenceEquals(byShortId, bindings.playerLevel))
        {
            // Names both currencies, since either the binding or a short id may be the one to
            // change.
            errors.Add(new ContentError(CurrencyBindingsFile, nameof(CurrencyBindings.playerLevel), $"names '{bindings.playerLevel.name}' (short id \"{bindings.playerLevel.ShortId}\"), but analytics reads the player level from '{byShortId.name}', the currency whose short id is \"{AnalyticsManager.PlayerLevelCurrencyShortId}\""));
        }
    }

    // The daily-gift reminder is due when the next token regenerates; a token that never does has no such time.
    private static void CheckGiftTokenRegenerates(ContentSet set, CurrencyBindings bindings, List<ContentError> errors)
    {
        var token = bindings.dailyLoginGiftToken;
        // Regeneration is set on the CurrencyConfig, not on the id, so the config that points at
        // this token has to be found first.
        var config = set.All<CurrencyConfig>().FirstOrDefault(c => ReferenceEquals(c.currencyId, token));
        if (config is null)
        {
            errors.Add(new ContentError(CurrencyBindingsFile, nameof(CurrencyBindings.dailyLoginGiftToken), $"names '{token.name}', which has no currency configuration (currencies)"));
        }
        else if (!config.CanRegenerate || config.RegenUnitsPerDay <= 0)
        {
            // The field named depends on which condition failed. A token that cannot regenerate is
            // reported under currencyType; one that can, but has 0 units per day, under
            // regenUnitsPerDay. The error points at the currency's own file and adds the binding
            // that makes the rule apply.
            errors.Add(new ContentError($"currencies/{config.name}.json", config.CanRegenerate ? nameof(CurrencyConfig.regenUnitsPerDay) : nameof(CurrencyConfig.currencyType), "the daily-gift token must regenerate (currencyType Regen, regenUnitsPerDay above 0): the daily-gift reminder is due when the next token arrives", $"{CurrencyBindingsFile}: field '{nameof(CurrencyBindings.dailyLoginGiftToken)}'"));
        }
    }

    private static void CheckReminderChannel(AndroidNotificationChannelsCollection channels, List<ContentError> errors)
    {
        // The binding and the items are separate fields of one collection, so a channel can be
        // bound without being listed; Get returning null reveals that.
        var bound = channels.channelBindings.day2GiftChannel;
        if (channels.Get(bound) is null)
            errors.Add(new ContentError(ChannelsFile, "channelBindings.day2GiftChannel", $"names '{bound.name}', which is not a channel of this collection's items"));
    }
}
