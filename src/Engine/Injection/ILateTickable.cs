namespace Engine.Injection;

/// <summary>Called every frame with the late updates, in binding order.</summary>
public interface ILateTickable
{
    void LateTick();
}
