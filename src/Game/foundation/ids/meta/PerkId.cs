namespace _Wickerby.Data.Id;

/// <summary>A perk.</summary>
public class PerkId : AbstractId
{
}
