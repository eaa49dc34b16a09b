using Engine.Content;

namespace Game.UI.Meta;

/// <summary>The authored values of the meta screens: the wallet's slide, the pages' tracking names, the currencies the bar shows and their icons, and the words.</summary>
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

    public CurrencyIconLook[] currencyIcons = [];
    public PageTrackingNames trackingNames = new();
    public MetaScreensTexts texts = new();

    /// <summary>The icon of a currency by short id, or null when none is authored.</summary>
    public CurrencyIconLook? Icon(string shortId) => Array.Find(currencyIcons, i => i.currency == shortId);

    /// <summary>A currency's drawn icon: a disc in its colour with a glyph.</summary>
    public sealed class CurrencyIconLook
    {
        public string currency = "";
        [ColorText]
        public string color = "#ffffff";
        public string glyph = "";
    }

    public sealed class PageTrackingNames
    {
        public string main = "MainMenu";
        public string settings = "Settings";
        public string shop = "Shop";
        public string missions = "Missions";
        public string loadout = "Loadout";
        public string watchAdForEnergy = "WatchAdForEnergy";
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
    }
}
