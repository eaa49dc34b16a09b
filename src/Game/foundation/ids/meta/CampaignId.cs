namespace _Wickerby.Data.Id;

/// <summary>A campaign (one world played from the meta game).</summary>
public class CampaignId : AbstractId
{
}
