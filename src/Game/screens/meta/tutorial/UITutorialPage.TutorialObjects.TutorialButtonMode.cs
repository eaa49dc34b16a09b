namespace _Wickerby.Scripts.Meta.UI.Tutorial;

public partial class UITutorialPage
{
    public sealed partial class TutorialObjects
    {
        /// <summary>Which real button an overlay page guides to; the page's target page must be of the kind each names.</summary>
        public enum TutorialButtonMode
        {
            Hardwired = 0,
            CampaignWorld1Reward1Button = 1,
            CampaignWorld1Reward2Button = 2,
            CampaignWorld1Reward3Button = 3,
            CampaignWorld2EnterButton = 4,
            LoadoutEquipableItem = 5,
            LoadoutUpgradableItem = 6,
            FuseItems = 7,
            ClaimableDailyLoginGift = 8,
        }
    }
}
