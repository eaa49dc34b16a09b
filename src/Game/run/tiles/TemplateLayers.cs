using System.Runtime.CompilerServices;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The physics layer a template's copies start on, noted when the template is made, so the tile grid can
/// test a cell's output without making a copy. Unknown templates count as the default layer 0.
/// </summary>
public static class TemplateLayers
{
    private static readonly ConditionalWeakTable<Template, StrongBox<int>> Layers = new();

    public static Template Note(Template template, int layer)
    {
        Layers.AddOrUpdate(template, new StrongBox<int>(layer));
        return template;
    }

    public static int Of(Template template) => Layers.TryGetValue(template, out var layer) ? layer.Value : 0;
}
