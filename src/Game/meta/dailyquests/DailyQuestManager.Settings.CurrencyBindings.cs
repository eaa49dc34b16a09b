using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.DailyQuests;

public sealed partial class DailyQuestManager
{
    public sealed partial class Settings
    {
        /// <summary>The six counter currencies the quests watch, and the token the quests pay.</summary>
        public sealed class CurrencyBindings
        {
            [Required]
            public CurrencyId campaignsPlayed = null!;

            [Required]
            public CurrencyId itemsFused = null!;

            [Required]
            public CurrencyId upgradeCharacterCount = null!;

            [Required]
            public CurrencyId upgradeItemCount = null!;

            [Required]
            public CurrencyId upgradePlayerCount = null!;

            [Required]
            public CurrencyId watchAdForEnergyCount = null!;

            [Required]
            public CurrencyId tokenCurrencyId = null!;

            /// <summary>The six counters, in the order the reset clears them.</summary>
            public CurrencyId[] Counters =>
                [campaignsPlayed, itemsFused, upgradeCharacterCount, upgradeItemCount, upgradePlayerCount, watchAdForEnergyCount];
        }
    }
}
