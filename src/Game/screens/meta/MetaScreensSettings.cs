using Engine.Content;
using Engine.Mathematics;

namespace Game.UI.Meta;

/// <summary>
/// The authored values of the meta screens: the wallet's slide, the pages' tracking names, the currencies the
/// bar shows, the hero and item pages' templates, rows, sounds and material look, and the words.
/// </summary>
public sealed class MetaScreensSettings : ContentAsset
{
    /// <summary>The wallet's anchored x (from the top-right corner) for pages with the close and the far offset.</summary>
    public float walletCloseOffset = -24f;
    public float walletFarOffset = 0f;

    /// <summary>Seconds one wallet slide takes.</summary>
    [Positive]
    public float walletSlideSeconds = 0.3f;

    /// <summary>Short ids of the currencies on the wallet's bar, left to right.</summary>
    public string[] walletCurrencies = [];

    public PageTrackingNames trackingNames = new();
    public MetaScreensTexts texts = new();
    public ClaimScreenSettings claim = new();
    public HeroPageValues heroPage = new();
    public ItemPageValues itemPage = new();
    public FusePageValues fusePage = new();
    public WorldSelectValues worldSelect = new();
    public PowerPageValues powerPage = new();
    public DailyQuestsPageValues dailyQuests = new();
    public GiftsPageValues gifts = new();
    public AchievementsPageValues achievements = new();

    /// <summary>The hero page's level text, its level rows and the sounds of a hero upgrade.</summary>
    public sealed class HeroPageValues
    {
        /// <summary>"[CURRENT_LEVEL]" becomes the level index + 1, "[MAX_LEVEL]" the hero's maximum.</summary>
        [NotBlank]
        public string levelTemplate = "Level [CURRENT_LEVEL]/[MAX_LEVEL]";
        public LevelRow[] levelRows = [];
        public string upgradeStartEvent = "hero_upgrade_start";
        public string upgradeStopEvent = "hero_upgrade_stop";

        /// <summary>Seconds of the upgrade sequence, and when in it the level, HP and damage texts change.</summary>
        [Positive]
        public float upgradeSeconds = 1f;
        public float refreshLevelAt = 0.35f;
        public float refreshHpAt = 0.5f;
        public float refreshDamageAt = 0.65f;
    }

    /// <summary>One row of the hero's info box: the perk gained at a level, personal or shared.</summary>
    public sealed class LevelRow
    {
        [NonNegative]
        public int level = 10;
        public _Wickerby.Scripts.Meta.UI.UICharacterLevelInfo.PerkDisplayType perkDisplayType;
    }

    /// <summary>The item page's material colours, the balances its grid shows, and its upgrade sequence.</summary>
    public sealed class ItemPageValues
    {
        /// <summary>The material bar's colour by fill, from empty (0) to full (1), in time order.</summary>
        public GradientStop[] materialGradient = [];
        public string[] currenciesToShow = [];
        public string upgradeStartEvent = "item_upgrade_start";
        public string upgradeStopEvent = "item_upgrade_stop";

        [Positive]
        public float upgradeSeconds = 1f;

        public Gradient MaterialGradient()
        {
            var gradient = new Gradient();
            foreach (var stop in materialGradient)
                gradient.colorKeys.Add(new GradientColorKey(Engine.Rendering.Color.FromHex(stop.color), stop.time));
            return gradient;
        }
    }

    public sealed class GradientStop
    {
        [ColorText]
        public string color = "#ffffff";
        public float time;
    }

    public sealed class PageTrackingNames
    {
        public string main = "MainMenu";
        public string settings = "Settings";
        public string shop = "Shop";
        public string missions = "Missions";
        public string loadout = "Loadout";
        public string watchAdForEnergy = "WatchAdForEnergy";
        public string characterSelect = "CharacterSelect";
        public string itemInspection = "ItemInspection";
    }

    public sealed class MetaScreensTexts
    {
        public string play = "PLAY";
        public string settings = "Settings";
        public string back = "Back";

        /// <summary>The line under a campaign's name; {0} is its number from 1.</summary>
        public string worldNumber = "World {0}";
        public string settingsTitle = "Settings";
        public string music = "Music";
        public string sound = "Sound effects";
        public string energyTitle = "Out of energy";
        public string energyBody = "Watch a short video to refill some energy.";
        public string energyWatch = "Watch";
        public string energyClose = "Not now";
        public string heroes = "Heroes";
        public string buy = "Buy";
        public string upgrade = "Upgrade";
        public string heroInfo = "Hero info";
        public string items = "Items";
        public string hp = "HP";
        public string damage = "Damage";
        public string maxLevel = "Max level";
        public string equipped = "Equipped";
        public string inventory = "Inventory";
        public string nextUpgrade = "Next upgrade";
        public string chooseSlotTitle = "Choose a slot";
        public string chooseSlotBody = "Both gadget slots are full. Which gadget do you replace?";
        public string gadget1 = "Gadget 1";
        public string gadget2 = "Gadget 2";
        public string cancel = "Cancel";
        public string notEnoughTitle = "Not enough {0}";
        public string notEnoughBody = "Play runs and claim rewards to earn more.";
        public string shop = "Shop";
        public string close = "Close";
        public string offline = "You are offline";
    }
}
