using Engine.Runtime;

namespace Game.EffectSystem;

/// <summary>Copies its animated dissolve value to its material's "DissolveAmount" every frame.</summary>
public sealed class DissolveMaterialAnimationHelper : Component
{
    public const string DissolvePropertyName = "DissolveAmount";

    public EffectMaterial? _material;
    public float dissolveValue;

    private int? propertyId;

    public override void OnUpdate()
    {
        propertyId ??= EffectMaterial.PropertyToID(DissolvePropertyName);
        _material?.SetFloat(propertyId.Value, dissolveValue);
    }
}
