namespace _Wickerby.Scripts.Core;

/// <summary>A start world record; nothing reads it.</summary>
public sealed class CoreStartSettings
{
    public WorldSettingsProvider? worldSettings;
}
