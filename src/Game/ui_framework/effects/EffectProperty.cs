using System.Numerics;
using Engine.Rendering;

namespace UIEffects;

/// <summary>
/// The write rule of the effects' settings: store a value that differs and say so, so the caller marks the mesh
/// dirty; an equal value changes nothing. Numbers and flags compare exactly, colours byte for byte, vectors
/// within <see cref="Vector2Extension.Approximately"/>.
/// </summary>
internal static class EffectProperty
{
    public static bool Change(ref float field, float value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
    }

    public static bool Change(ref int field, int value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
    }

    public static bool Change(ref bool field, bool value)
    {
        if (field == value)
            return false;
        field = value;
        return true;
    }

    public static bool Change(ref Color32 field, Color32 value)
    {
        if (field.Approximately(value))
            return false;
        field = value;
        return true;
    }

    public static bool Change(ref Vector2 field, Vector2 value)
    {
        if (field.Approximately(value))
            return false;
        field = value;
        return true;
    }
}
