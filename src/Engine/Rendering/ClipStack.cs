namespace Engine.Rendering;

/// <summary>
/// The nested screen-space scissor behind <see cref="IRenderer.PushClip"/>: each push intersects with
/// the clip already in force, each pop restores the one before. Renderers share it so nesting means
/// the same everywhere.
/// </summary>
public sealed class ClipStack
{
    private readonly List<Rect> stack = new();

    public int Depth => stack.Count;

    /// <summary>The clip in force, or null when nothing is clipped.</summary>
    public Rect? Current => stack.Count == 0 ? null : stack[^1];

    /// <summary>Pushes <paramref name="rect"/> and returns the clip now in force.</summary>
    public Rect Push(Rect rect)
    {
        var effective = stack.Count == 0 ? rect : stack[^1].Intersect(rect);
        stack.Add(effective);
        return effective;
    }

    /// <summary>Pops the innermost clip and returns the one now in force (null when none).</summary>
    public Rect? Pop()
    {
        if (stack.Count == 0)
            throw new InvalidOperationException("PopClip was called without a matching PushClip.");
        stack.RemoveAt(stack.Count - 1);
        return Current;
    }

    public void Clear() => stack.Clear();
}
