using Engine.Runtime;

namespace Engine.Physics;

/// <summary>A stepper that wraps another (a counting wrapper in a benchmark); colliders look through it for the world. Its inner stepper never changes.</summary>
public interface IPhysicsStepperDecorator
{
    IPhysicsStepper Inner { get; }
}
