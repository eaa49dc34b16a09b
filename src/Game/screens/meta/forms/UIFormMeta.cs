using Brindlecove.UI;
using Brindlecove.UI.Events;
using Brindlecove.UI.Management;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// The meta frame: the album of the meta pages. Its input stays blocked from its first frame until the
/// post-run claim has finished; the wallet shows above exactly the pages that ask for it; the back key goes
/// to the page's return page or asks whether to quit.
/// </summary>
public sealed class UIFormMeta : UIForm, IBackHandler
{
    public const string ApplicationQuitLine = "Application Quit";

    public UIFormClaimCoreRewards? uiFormClaimCoreRewards;
    public UIFormWallet? _uiFormWallet;

    public override void OnStart()
    {
        base.OnStart();
        onCurrentPageChanged += OnCurrentPageChanged;
        SetBlockInput(true);
        uiFormClaimCoreRewards?.OnMetaSceneStart();
    }

    /// <summary>The end of the claim chain: unblocks the scene's meta frame.</summary>
    public static void OnCoreClaimRewardsAndLevelUpFinished()
    {
        if (UIActivityList.Get<UIFormMeta>(false) is { } form)
            form.SetBlockInput(false);
    }

    public void OnCurrentPageChanged(UIPage? current, UIPage? previous)
    {
        if (_uiFormWallet is null)
            return;
        if (current is UIMetaPage { ShowWallet: true } page)
        {
            _uiFormWallet.SetVisibility(true, false);
            _uiFormWallet.SetOffset(page.ShowWalletWithFarOffset);
        }
        else
        {
            _uiFormWallet.SetVisibility(false, false);
        }
    }

    public void OnBackEvent()
    {
        if (GetActivePage() is not UIMetaPage page)
            return;
        if (page.ReturnPage is not null)
        {
            SetActivePage(page.ReturnPage);
            return;
        }

        UIFormPopup.ShowQuitApp(OnPopupQuitClicked);
    }

    /// <summary>OK quits the normal way, so the state is saved as when the window closes.</summary>
    public void OnPopupQuitClicked(bool isOk)
    {
        if (!isOk)
            return;
        Runtime.Log.Info(ApplicationQuitLine);
        Runtime.Platform.Quit();
    }
}
