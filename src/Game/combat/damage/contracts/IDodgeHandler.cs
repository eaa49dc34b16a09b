namespace _Wickerby.Scripts.Core;

/// <summary>A receiver that may dodge.</summary>
public interface IDodgeHandler
{
    /// <summary>Called once per resolved hit; true when this hit is dodged.</summary>
    bool RollForDodge();
}
