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
    private readonly OrderedComponentList world;
    private readonly OrderedComponentList screen;

    public DrawPass(ListSlotTable slots)
    {
        world = new(
            slots,
            static (a, b) => Compare(Unsafe.As<IWorldDrawable>(a).DrawOrder, Unsafe.As<IWorldDrawable>(b).DrawOrder, a, b),
            static c => Unsafe.As<IWorldDrawable>(c).DrawOrder);
        screen = new(
            slots,
            static (a, b) => Compare(Unsafe.As<IScreenDrawable>(a).DrawOrder, Unsafe.As<IScreenDrawable>(b).DrawOrder, a, b),
            static c => Unsafe.As<IScreenDrawable>(c).DrawOrder);
    }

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
        Walk(runtime, world, renderer, screenSpace: false);
        renderer.EndWorld();
        Walk(runtime, screen, renderer, screenSpace: true);
        renderer.EndFrame();
    }

    // As the update walks: the loop has no handler (see DrawFrom); a throw is logged and the walk goes on after it.
    private static void Walk(Runtime runtime, OrderedComponentList list, IRenderer renderer, bool screenSpace)
    {
        list.BeginWalk();
        try
        {
            var next = 0;
            Component? drawing = null;
            while (next < list.Count)
            {
                try
                {
                    DrawFrom(list, renderer, screenSpace, ref next, ref drawing);
                }
                catch (Exception e) when (runtime.HandleCallbackException(
                    e, screenSpace ? nameof(IScreenDrawable.DrawScreen) : nameof(IWorldDrawable.Draw), Runtime.Describe(drawing!)))
                {
                    next++;
                }
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    // Draws from `next` to the end, leaving in `next` and `drawing` the item being drawn; no handler here, so the
    // loop stays in registers.
    private static void DrawFrom(OrderedComponentList list, IRenderer renderer, bool screenSpace, ref int next, ref Component? drawing)
    {
        var items = list.Items;
        for (var i = next; i < items.Length; i++)
        {
            var c = items[i];
            if (c is null)
                continue;
            next = i;
            drawing = c;
            if (screenSpace)
                Unsafe.As<IScreenDrawable>(c).DrawScreen(renderer);
            else
                Unsafe.As<IWorldDrawable>(c).Draw(renderer);
        }

        next = items.Length;
    }

    private static int Compare(int orderA, int orderB, Component a, Component b)
    {
        var c = orderA.CompareTo(orderB);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }
}
