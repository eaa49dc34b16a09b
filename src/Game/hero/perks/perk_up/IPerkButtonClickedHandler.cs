using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>Who grants the perk a <see cref="UIPerkButton"/> shows when it is pressed.</summary>
public interface IPerkButtonClickedHandler
{
    void OnClick(PerkId perkId);
}
