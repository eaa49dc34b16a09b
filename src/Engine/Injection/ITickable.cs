namespace Engine.Injection;

/// <summary>Called every frame with the per-frame updates, in binding order.</summary>
public interface ITickable
{
    void Tick();
}
