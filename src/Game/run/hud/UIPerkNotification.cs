using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The perk banner's content: the perk's name from its perk-up card settings (a perk without a card, such as
/// a hero's base perk, reads as its id made readable) and where it came from; the icon keeps its authored look.
/// </summary>
public sealed class UIPerkNotification : Component
{
    public Image? icon;
    public Text? nameText;
    public Text? description;

    private CorePerkUISettingsCollection? _cards;

    public void Construct([Engine.Injection.InjectOptional] CorePerkUISettingsCollection? cards) => _cards = cards;

    public void Init(PerkEventManager.PerkInfo notificationData)
    {
        if (nameText is not null)
            nameText.text = _cards?.Get(notificationData.perkId) is { Name: { Length: > 0 } name } ? name : DisplayName(notificationData.perkId?.name ?? "");
        if (description is not null)
            description.text = "New perk";
    }

    /// <summary>"crit-up" reads "Crit Up".</summary>
    public static string DisplayName(string id) =>
        string.Join(' ', id.Split('-', '_', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
}
