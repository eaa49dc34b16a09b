namespace _Wickerby.Data.Id;

/// <summary>A currency; its short id names the currency's wallet entry in the stored state.</summary>
public class CurrencyId : AbstractId
{
}
