namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>The monster's own timed shots, which the task "Fire" drives: reset on every spawn and at every start.</summary>
public sealed partial class MonsterActorFacade
{
    public FireConfig _fireConfig = new();

    public override void StartFire() => _fireConfig.Reset();

    public override void UpdateFire() => _fireConfig.Update();

    public override bool IsDoneFiring() => _fireConfig.IsComplete();
}
