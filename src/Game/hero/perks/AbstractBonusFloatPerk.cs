using _Wickerby.Scripts.Core.Perks.Kinds;

namespace _Wickerby.Scripts.Core.Perks;

/// <summary>A perk with a number; a freshly authored one is worth 1.</summary>
public abstract class AbstractBonusFloatPerk : Perk, IFloatProvider
{
    public float value = 1f;

    public virtual float Get() => value;

    public void SetValueEditorOnly(float newValue) => value = newValue;
}
