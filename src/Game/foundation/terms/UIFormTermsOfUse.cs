using Brindlecove.UI;
using Engine.Runtime;

namespace _Wickerby.Scripts.TermsOfUse;

/// <summary>The terms form: two documents to read and an accept button, covered by <see cref="load"/> once accepted.</summary>
public sealed class UIFormTermsOfUse : UIForm
{
    public SceneObject? load;

    private TermsOfUseManager _termsOfUseManager = null!;

    public void Construct(TermsOfUseManager termsOfUseManager) => _termsOfUseManager = termsOfUseManager;

    public void OnTermsOfUseButtonClicked() => _termsOfUseManager.OpenTermsOfUseUrl();

    public void OnPrivacyButtonClicked() => _termsOfUseManager.OpenPrivacyUrl();

    /// <summary>Covers the form first, so the player sees the game going on while the flag is stored.</summary>
    public void OnAcceptButtonPressed()
    {
        load?.SetActive(true);
        _termsOfUseManager.MarkUserAsHavingAcceptedTermsOfUse();
    }
}
