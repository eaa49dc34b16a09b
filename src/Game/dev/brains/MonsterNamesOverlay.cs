using _Wickerby.Scripts.Core.Enemy;
using Engine.Rendering;
using Engine.Runtime;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// A developer overlay on the run scene: above every live monster, the kind its graph makes it ("patroller",
/// "hunter", ...) and, where the record has another name, the record in brackets.
/// </summary>
public sealed class MonsterNamesOverlay : Component, IScreenDrawable
{
    public const float TextSize = 18f;
    private const string GraphFolder = "monsters/";

    private static readonly Color Ink = new(1f, 1f, 1f, 0.9f);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);

    private readonly Dictionary<(string Graph, string Record), string> labels = new();
    private MonsterRegistry? _monsterRegistry;

    public int DrawOrder => 1000;

    public void Construct(MonsterRegistry monsterRegistry) => _monsterRegistry = monsterRegistry;

    /// <summary>The label of a monster running <paramref name="graph"/> from the record <paramref name="record"/>.</summary>
    public static string Label(string graph, string record)
    {
        var kind = graph.StartsWith(GraphFolder, StringComparison.Ordinal) ? graph[GraphFolder.Length..] : record;
        return kind == record ? kind : $"{kind} ({record})";
    }

    public void DrawScreen(IRenderer renderer)
    {
        if (_monsterRegistry is null)
            return;
        foreach (var actor in _monsterRegistry.Items)
        {
            if (actor is not MonsterActorFacade { IsDespawned: false } monster)
                continue;
            var graph = monster.behaviourTreeOwner?.Graph?.name ?? "";
            var record = monster.MonsterIdName;
            if (!labels.TryGetValue((graph, record), out var label))
                labels[(graph, record)] = label = Label(graph, record);
            var top = monster.actorCollider is { } body ? body.Bounds.Max.Y : monster.targetPosition.Y;
            var at = Runtime.Camera.WorldToScreen(new System.Numerics.Vector2(monster.targetPosition.X, top + 1f));
            at -= renderer.MeasureText(label, TextSize) * 0.5f;
            renderer.Text(label, at + new System.Numerics.Vector2(1.5f, 1.5f), TextSize, Shadow);
            renderer.Text(label, at, TextSize, Ink);
        }
    }
}
