using Engine.Content;

namespace _Wickerby.Scripts.Services.Ads;

/// <summary>
/// The advertising account's game ids (account settings, not secrets) and how the simulated network behaves:
/// how long a placement takes to load (after start-up and after each show), how long an advertisement runs and
/// when it may be skipped, and the chances (0 to 1) of a placement not loading, of an advertisement failing
/// while it plays and of the network reporting an error. Times are seconds of real time.
/// </summary>
public sealed class AdsSettings : ContentAsset, IContentValidator
{
    [NotBlank]
    public string iosGameId = "";

    [NotBlank]
    public string androidGameId = "";

    [NonNegative]
    [Finite]
    public float loadSeconds = 1f;

    [Positive]
    [Finite]
    public float adSeconds = 5f;

    [NonNegative]
    [Finite]
    public float skippableAfterSeconds = 3f;

    public float notReadyChance;

    public float failChance;

    public float errorChance;

    /// <summary>The id the game initialises the network with: the Android one.</summary>
    public string GameId => androidGameId;

    public string GetGameId() => GameId;

    public void Validate(ContentValidation validation)
    {
        CheckChance(validation, nameof(notReadyChance), notReadyChance);
        CheckChance(validation, nameof(failChance), failChance);
        CheckChance(validation, nameof(errorChance), errorChance);
        if (skippableAfterSeconds > adSeconds)
            validation.Error(nameof(skippableAfterSeconds), $"is {skippableAfterSeconds} s, after the end of the advertisement ({nameof(adSeconds)} {adSeconds} s)");
    }

    private static void CheckChance(ContentValidation validation, string field, float chance)
    {
        if (!(chance >= 0f && chance <= 1f))
            validation.Error(field, $"is {chance}; a chance is a number from 0 to 1");
    }
}
