namespace Engine.Runtime;

/// <summary>Steps a physics world once per fixed step, after the components' physics-step callbacks.</summary>
public interface IPhysicsStepper
{
    void Step(float deltaTime);
}
