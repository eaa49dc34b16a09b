using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Perks.Kinds;

/// <summary>A number perk that counts only for one id.</summary>
public interface IFloatProviderWithId : IFloatProvider
{
    AbstractId? GetId();
}
