namespace Engine.Rendering;

/// <summary>
/// What the stencil does to a draw call: with <see cref="Writes"/> the call sets the stencil to
/// <see cref="Reference"/> where it covers and shows nothing; otherwise it shows only where the test holds.
/// </summary>
public readonly record struct StencilUse(bool Writes, StencilComparison Comparison, int Reference)
{
    public static StencilUse Write(int reference) => new(true, StencilComparison.Always, reference);

    public static StencilUse Test(StencilComparison comparison, int reference) => new(false, comparison, reference);
}
