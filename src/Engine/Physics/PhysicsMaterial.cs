namespace Engine.Physics;

/// <summary>Surface values shared by bodies and colliders. Friction mixes as the square root of the product, bounciness as the larger.</summary>
public sealed class PhysicsMaterial
{
    public PhysicsMaterial(float friction = DefaultFriction, float bounciness = 0f)
    {
        Friction = friction;
        Bounciness = bounciness;
    }

    public const float DefaultFriction = 0.4f;

    internal static PhysicsMaterial DefaultMaterial { get; } = new();

    public float Friction { get; }

    public float Bounciness { get; }

    public override string ToString() => $"PhysicsMaterial(friction {Friction}, bounciness {Bounciness})";
}
