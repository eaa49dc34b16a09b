namespace _Wickerby.Data.Id;

/// <summary>A kind of paid player upgrade.</summary>
public class PlayerUpgradeType : AbstractId
{
}
