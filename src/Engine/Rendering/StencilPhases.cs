namespace Engine.Rendering;

/// <summary>
/// The stencil rules every renderer enforces, in one place: at most one write or test is open at a time, each is
/// ended by its own end call, and a frame does not end with one open.
/// The stencil holds 0 everywhere at the start of each frame; references are 0 to 255.
/// </summary>
public sealed class StencilPhases
{
    /// <summary>The write or test open now; null when draws ignore the stencil.</summary>
    public StencilUse? Current { get; private set; }

    public void Begin(StencilUse use)
    {
        if (Current is { } open)
            throw new InvalidOperationException($"A stencil {(use.Writes ? "write" : "test")} was begun while a stencil {(open.Writes ? "write" : "test")} is open; end it first.");
        if (use.Reference is < 0 or > 255)
            throw new ArgumentOutOfRangeException(nameof(use), use.Reference, "A stencil reference is 0 to 255.");
        if (!Enum.IsDefined(use.Comparison))
            throw new ArgumentOutOfRangeException(nameof(use), use.Comparison, "Unknown stencil comparison.");
        Current = use;
    }

    public void End(bool writes)
    {
        if (Current is not { } open || open.Writes != writes)
            throw new InvalidOperationException(writes ? "EndStencilWrite was called without BeginStencilWrite." : "EndStencilTest was called without BeginStencilTest.");
        Current = null;
    }

    /// <summary>Checks that the frame may end; the stencil counts as closed even when it throws.</summary>
    public void EndFrame()
    {
        if (Current is not { } open)
            return;
        Current = null;
        throw new InvalidOperationException($"EndFrame was called with a stencil {(open.Writes ? "write" : "test")} still open.");
    }
}
