namespace Engine.Rendering;

/// <summary>
/// The frame and world-block rules every renderer enforces, in one place: a frame is not begun twice or
/// ended without a begin, world blocks do not nest, a frame does not end inside a world block or with clips
/// pushed, and text is never drawn in world space.
/// </summary>
public sealed class RenderPhases
{
    public bool InFrame { get; private set; }

    public bool InWorld { get; private set; }

    public void BeginFrame()
    {
        if (InFrame)
            throw new InvalidOperationException("BeginFrame was called twice without EndFrame.");
        InFrame = true;
    }

    /// <summary>Checks that the frame may end with <paramref name="clipDepth"/> clips pushed; the frame counts as ended even when it throws.</summary>
    public void EndFrame(int clipDepth)
    {
        if (!InFrame)
            throw new InvalidOperationException("EndFrame was called without BeginFrame.");
        if (InWorld)
            throw new InvalidOperationException("EndFrame was called inside a world block; call EndWorld first.");
        InFrame = false;
        if (clipDepth > 0)
            throw new InvalidOperationException($"EndFrame was called with {clipDepth} clip(s) still pushed.");
    }

    public void BeginWorld(Camera2D camera)
    {
        if (InWorld)
            throw new InvalidOperationException("BeginWorld was called inside a world block; world blocks do not nest.");
        if (!(camera.Zoom > 0f))
            throw new ArgumentException("BeginWorld needs a camera with a positive zoom (a default Camera2D has none).", nameof(camera));
        InWorld = true;
    }

    public void EndWorld()
    {
        if (!InWorld)
            throw new InvalidOperationException("EndWorld was called without BeginWorld.");
        InWorld = false;
    }

    public void RequireScreenSpace(string text)
    {
        if (InWorld)
            throw new InvalidOperationException($"Text \"{text}\" was drawn inside a world block; text is drawn in screen space (convert with Camera2D.WorldToScreen).");
    }
}
