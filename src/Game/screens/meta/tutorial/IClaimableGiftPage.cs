using Engine.UI;

namespace _Wickerby.Scripts.Meta.UI.Tutorial;

/// <summary>A page that can name its first claimable gift, for the tutorial that guides to it.</summary>
public interface IClaimableGiftPage
{
    /// <summary>The gift's claim button and the rect the hole goes over; none when no gift is claimable.</summary>
    (Button Button, RectTransform? Target)? GetFirstClaimableGift();
}
