namespace Engine.Injection;

/// <summary>Called once after the container that bound it has built its eager objects, in binding order.</summary>
public interface IInitializable
{
    void Initialize();
}
