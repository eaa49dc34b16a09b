namespace App.Desktop;

/// <summary>Converts the engine's float colours to Raylib's bytes.</summary>
internal static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Rendering.Color c) =>
        new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    private static byte Channel(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0f : v, 0f, 1f) * 255f);
}
