/*
 * Finds campaigns by id object, stored short id or position. Position in the array decides what
 * unlocks a campaign and how many rooms come before it, so reordering entries changes both. An id
 * that matches no entry gives null, or -1 from FindIndex.
 */
using _Wickerby.Data.Id;
using Engine.Content;

namespace _Wickerby.Scripts.Meta.Campaigns;

/// <summary>The campaigns in chain order: the order they unlock in, and the index every campaign rule uses.</summary>
public sealed class CampaignCollection : ContentAsset, IContentValidator
{
    public MetaWorldSettings[] campaigns = [];

    public IReadOnlyList<MetaWorldSettings> Campaigns => campaigns;

    public MetaWorldSettings? Get(CampaignId? campaignId) =>
        campaignId is null ? null : Array.Find(campaigns, c => ReferenceEquals(c.CampaignId, campaignId));

    public MetaWorldSettings? GetFromIdentifier(string? shortId) =>
        Array.Find(campaigns, c => string.Equals(c.CampaignId.ShortId, shortId, StringComparison.Ordinal));

    public int FindIndex(CampaignId? campaignId) =>
        campaignId is null ? -1 : Array.FindIndex(campaigns, c => ReferenceEquals(c.CampaignId, campaignId));

    /// <summary>
    /// IsCampaignUnlocked relies on the null: an unknown campaign has index -1 and asks for -2
    /// here.
    /// </summary>
    public MetaWorldSettings? GetAtIndex(int index) => index >= 0 && index < campaigns.Length ? campaigns[index] : null;

    public void Validate(ContentValidation validation)
    {
        // CampaignManager's constructor falls back to entry 0, which an empty array does not have.
        if (campaigns.Length == 0)
            validation.Error(nameof(campaigns), "the meta game needs at least one campaign");
        for (var i = 0; i < campaigns.Length; i++)
        {
            // The search returns the first match, so only later copies are reported; c?. lets it
            // pass empty entries.
            if (campaigns[i] is null)
                validation.Error($"{nameof(campaigns)}[{i}]", "an empty entry names no campaign");
            else if (Array.FindIndex(campaigns, c => ReferenceEquals(c?.CampaignId, campaigns[i].CampaignId)) < i)
                validation.Error($"{nameof(campaigns)}[{i}]", $"campaign '{campaigns[i].CampaignId.ShortId}' is listed twice");
        }
    }
}
