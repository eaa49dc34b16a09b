using _Wickerby.Scripts.Core.Perks;
using Engine.Runtime;
using Engine.UI;

namespace _Wickerby.Scripts.UI.Core;

/// <summary>
/// The perk banner's content. Perks carry no icon or texts of their own yet, so the banner shows the perk's
/// name and where it came from; the icon keeps its authored look.
/// </summary>
public sealed class UIPerkNotification : Component
{
    public Image? icon;
    public Text? nameText;
    public Text? description;

    public void Init(PerkEventManager.PerkInfo notificationData)
    {
        if (nameText is not null)
            nameText.text = DisplayName(notificationData.perkId?.name ?? "");
        if (description is not null)
            description.text = "New perk";
    }

    /// <summary>"crit-up" reads "Crit Up".</summary>
    public static string DisplayName(string id) =>
        string.Join(' ', id.Split('-', '_', StringSplitOptions.RemoveEmptyEntries).Select(w => char.ToUpperInvariant(w[0]) + w[1..]));
}
