namespace _Wickerby.Scripts.Meta.UI.Pages;

/// <summary>The login gift calendar's page; the tutorial asks it for the first claimable card.</summary>
public sealed class UIPageDailyLoginGifts : UIMetaPage
{
    public UIDailyLoginGifts? uiDailyLoginGifts;

    public UIDailyLoginGifts? UiDailyLoginGifts => uiDailyLoginGifts;
}
