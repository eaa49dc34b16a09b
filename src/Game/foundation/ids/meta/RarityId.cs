namespace _Wickerby.Data.Id;

/// <summary>An item rarity.</summary>
public class RarityId : AbstractId
{
}
