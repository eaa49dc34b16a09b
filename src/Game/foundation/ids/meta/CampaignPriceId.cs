namespace _Wickerby.Data.Id;

/// <summary>The price of playing a campaign.</summary>
public class CampaignPriceId : AbstractId
{
}
