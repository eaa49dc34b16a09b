using System.Runtime.CompilerServices;

namespace Engine.UI;

/// <summary>The live selectables of each runtime, in the order they went live; one list per runtime, so tests stay apart.</summary>
internal static class SelectableRegistry
{
    private static readonly ConditionalWeakTable<Engine.Runtime.Runtime, List<Selectable>> Lists = new();

    public static List<Selectable> Of(Engine.Runtime.Runtime runtime) => Lists.GetValue(runtime, static _ => new List<Selectable>());
}
