/*
 * Forwards the accept button to the terms manager; Construct must run first, as the field starts
 * null.
 */
namespace _Wickerby.Scripts.TermsOfUse;

public sealed class TermsOfUseSceneController
{
    private TermsOfUseManager _termsOfUseManager = null!;

    public void Construct(TermsOfUseManager termsOfUseManager) => _termsOfUseManager = termsOfUseManager;

    public void OnAcceptButtonPressed() => _termsOfUseManager.MarkUserAsHavingAcceptedTermsOfUse();
}
