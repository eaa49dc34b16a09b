using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.Runtime;

/// <summary>
/// Draws a frame: the world through the runtime's camera, then the screen-space drawables on top, by draw
/// order then creation. Live drawable components register themselves. Adding and removing cost the same
/// whatever is drawn (see <see cref="OrderedComponentList"/>); the lists are merged in one pass only in a
/// frame in which they changed, and re-sorted only when a draw order changed. Drawing allocates nothing.
/// A list holds only components of its kind (see <see cref="Add"/>), so its items are read as that kind
/// without a checked cast: the order check and the walk touch every drawable each frame.
/// </summary>
internal sealed class DrawPass
{
    private readonly OrderedComponentList world = new(ComponentListId.WorldDrawing, static (a, b) =>
        Compare(Unsafe.As<IWorldDrawable>(a).DrawOrder, Unsafe.As<IWorldDrawable>(b).DrawOrder, a, b));

    private readonly OrderedComponentList screen = new(ComponentListId.ScreenDrawing, static (a, b) =>
        Compare(Unsafe.As<IScreenDrawable>(a).DrawOrder, Unsafe.As<IScreenDrawable>(b).DrawOrder, a, b));

    public void Add(Component c)
    {
        if (c is IWorldDrawable)
            world.Add(c);
        if (c is IScreenDrawable)
            screen.Add(c);
    }

    public void Remove(Component c)
    {
        if (c is IWorldDrawable)
            world.Remove(c);
        if (c is IScreenDrawable)
            screen.Remove(c);
    }

    public void Flush()
    {
        world.Flush();
        screen.Flush();
    }

    public void Draw(Runtime runtime, IRenderer renderer)
    {
        renderer.BeginFrame(runtime.ClearColor);
        world.SortIfNeeded();
        screen.SortIfNeeded();
        renderer.BeginWorld(runtime.Camera);
        world.BeginWalk();
        try
        {
            for (var i = 0; i < world.Count; i++)
            {
                var c = world[i];
                if (c is null)
                    continue;
                var d = Unsafe.As<IWorldDrawable>(c);
                try
                {
                    d.Draw(renderer);
                }
                catch (Exception e) when (runtime.HandleCallbackException(e, nameof(IWorldDrawable.Draw), Runtime.Describe(c)))
                {
                }
            }
        }
        finally
        {
            world.EndWalk();
        }

        renderer.EndWorld();
        screen.BeginWalk();
        try
        {
            for (var i = 0; i < screen.Count; i++)
            {
                var c = screen[i];
                if (c is null)
                    continue;
                var d = Unsafe.As<IScreenDrawable>(c);
                try
                {
                    d.DrawScreen(renderer);
                }
                catch (Exception e) when (runtime.HandleCallbackException(e, nameof(IScreenDrawable.DrawScreen), Runtime.Describe(c)))
                {
                }
            }
        }
        finally
        {
            screen.EndWalk();
        }

        renderer.EndFrame();
    }

    private static int Compare(int orderA, int orderB, Component a, Component b)
    {
        var c = orderA.CompareTo(orderB);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
