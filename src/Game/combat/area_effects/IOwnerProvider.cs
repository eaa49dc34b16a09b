namespace _Wickerby.Scripts.Core;

/// <summary>Whoever set an effect off (the hero).</summary>
public interface IOwnerProvider
{
    void SetOwner(FightingGameActor owner);

    FightingGameActor? GetOwner();
}
