using Brindlecove.UI;
using Engine.Runtime;

namespace _Wickerby.Scripts.Meta.UI;

/// <summary>
/// An ordinary page of the meta frame: where the back key leads from it, whether the wallet shows above it and
/// at which offset, and the album it lives in (found on its first frame, so a form counts).
/// </summary>
public class UIMetaPage : UITrackedPage
{
    public UIMetaPage? _returnPage;
    public bool _showWallet;
    public bool _showWalletWithFarOffset;
    public UIPageAlbum? pageAlbum;

    public UIMetaPage? ReturnPage => _returnPage;

    public bool ShowWallet => _showWallet;

    public bool ShowWalletWithFarOffset => _showWalletWithFarOffset;

    public override void OnStart()
    {
        base.OnStart();
        pageAlbum = FindAlbum();
    }

    /// <summary>Posts the sound event on the page's own object.</summary>
    public void PostAudioEvent(string audioEvent) => Runtime.Audio.PostEvent(audioEvent, SceneObject);

    private UIPageAlbum? FindAlbum()
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            var album = t.SceneObject.GetComponent<UIPageAlbum>();
            if (album is not null)
                return album;
        }

        return null;
    }
}
