/*
 * Passes the acceptance flag to the player data service and holds one continuation for the
 * start-up. The continuation must be set before the player accepts, because setting it later does
 * not run it, even when the flag is already stored.
 */
using _Wickerby.Scripts.Meta.Managers;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>
/// Keeps the terms-of-use flag. Accepting stores it and runs the start-up's continuation; the continuation
/// runs once however often the player presses accept.
/// </summary>
public sealed class TermsOfUseManager
{
    private readonly IPlayerDataService _playerDataService;
    private readonly WebPageSettings webPages;
    private Action? _onTermsAcceptedCallback;
    private bool callbackRan;

    public TermsOfUseManager(IPlayerDataService playerDataService, WebPageSettings webPages)
    {
        _playerDataService = playerDataService;
        this.webPages = webPages;
    }

    public bool HasAcceptedTermsOfUse => _playerDataService.HasAcceptedTermsOfUse();

    public void SetOnTermsAcceptedCallback(Action? callback)
    {
        _onTermsAcceptedCallback = callback;
        // Setting a callback, even the same one, allows one more run.
        callbackRan = false;
    }

    public void MarkUserAsHavingAcceptedTermsOfUse()
    {
        _playerDataService.MarkUserAsHavingAcceptedTermsOfUse();
        if (_onTermsAcceptedCallback is null || callbackRan)
            return;
        // Set before the call, so a callback that leads back here does not run twice; one that
        // throws is not retried either.
        callbackRan = true;
        _onTermsAcceptedCallback();
    }

    public void OpenTermsOfUseUrl() => WebPageHelper.OpenTermsOfUse(webPages);

    public void OpenPrivacyUrl() => WebPageHelper.OpenPrivacy(webPages);
}
