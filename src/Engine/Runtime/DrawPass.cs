using Engine.Rendering;

namespace Engine.Runtime;

/// <summary>
/// Draws a frame: the world through the runtime's camera, then the screen-space drawables on top, then
/// tells components they were seen. Live drawable components register themselves; the per-frame sort is an
/// insertion sort over a list that is nearly always sorted already, so drawing allocates nothing.
/// </summary>
internal sealed class DrawPass
{
    private readonly List<Component> world = new();
    private readonly List<Component> screen = new();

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

    public void Draw(Runtime runtime, IRenderer renderer)
    {
        renderer.BeginFrame(runtime.ClearColor);
        Sort(world, static c => ((IWorldDrawable)c).DrawOrder);
        Sort(screen, static c => ((IScreenDrawable)c).DrawOrder);
        renderer.BeginWorld(runtime.Camera);
        for (var i = 0; i < world.Count; i++)
            ((IWorldDrawable)world[i]).Draw(renderer);
        renderer.EndWorld();
        for (var i = 0; i < screen.Count; i++)
            ((IScreenDrawable)screen[i]).DrawScreen(renderer);
        renderer.EndFrame();
    }

    private static void Sort(List<Component> list, Func<Component, int> order)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var key = order(item);
            var j = i - 1;
            while (j >= 0 && Before(key, item, list[j], order))
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private static bool Before(int key, Component item, Component other, Func<Component, int> order)
    {
        var otherKey = order(other);
        return key < otherKey || (key == otherKey && item.CreationIndex < other.CreationIndex);
    }
}
