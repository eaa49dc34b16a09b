using Engine.Content;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>A world's damage texts (content/damage-text-data): which template each kind uses.</summary>
public sealed class DamageTextData : ContentAsset
{
    public DamageTextInstaller.Settings settings = new();
}
