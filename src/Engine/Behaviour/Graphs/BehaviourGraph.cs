using Engine.Content;

namespace Engine.Behaviour;

/// <summary>
/// A behaviour tree as content: the declared variables and the root node. Each node names its class in
/// "$type" (see <see cref="BehaviourNodeTypes"/>); its parameters and settings are plain fields. The graph
/// is checked at load: parameters bound to a declared variable must have its type, parameters bound to
/// one undeclared name must agree on a type (or convert, <see cref="BlackboardConversions"/>), and each
/// node checks its own fields.
/// </summary>
public sealed class BehaviourGraph : ContentAsset, IContentValidator
{
    public List<GraphVariable> variables = new();

    [Required]
    public BehaviourNode root = null!;

    /// <summary>Whether the tree starts over from the root when the root ends (otherwise it stops).</summary>
    public bool repeat = true;

    public void Validate(ContentValidation validation)
    {
        var types = new Dictionary<string, Type>(StringComparer.Ordinal);
        for (int i = 0; i < variables.Count; i++)
        {
            if (!types.TryAdd(variables[i].name, variables[i].ValueType))
                validation.Error($"variables[{i}].name", $"\"{variables[i].name}\" is declared twice");
        }

        var declared = new HashSet<string>(types.Keys, StringComparer.Ordinal);
        if (root is not null)
            CheckNode(root, "root", types, declared, validation);
    }

    /// <summary>
    /// Every authored node with its field path ("root", "root.children[1]", "root.child"), root first, depth
    /// first: for checks that span files, which report in the same path format as the graph's own.
    /// </summary>
    public void VisitNodes(Action<BehaviourNode, string> visit)
    {
        if (root is not null)
            Visit(root, "root", visit);
    }

    /// <summary>The parameters of <paramref name="node"/> that are bound to a name, with their field names.</summary>
    public static IEnumerable<(string Field, IBlackboardParameter Parameter)> BoundParameters(BehaviourNode node)
    {
        foreach (var field in node.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (field.GetValue(node) is IBlackboardParameter { VariableName: not null } p)
                yield return (field.Name, p);
        }
    }

    private static void Visit(BehaviourNode node, string path, Action<BehaviourNode, string> visit)
    {
        visit(node, path);
        for (int i = 0; i < node.ChildCount; i++)
            Visit(node.GetChild(i), $"{path}.{node.ChildField(i)}", visit);
    }

    /// <summary>The tree's own copy of the nodes, with parameters bound to <paramref name="tree"/>'s blackboard.</summary>
    internal BehaviourNode Instantiate(BehaviourTree tree, List<BehaviourNode> nodes)
    {
        foreach (var v in variables)
        {
            if (!tree.Blackboard.HasVariable(v.name))
                v.AddTo(tree.Blackboard);
        }

        return Copy(root, tree, nodes);
    }

    private static BehaviourNode Copy(BehaviourNode authored, BehaviourTree tree, List<BehaviourNode> nodes)
    {
        var copy = authored.CloneShallow();
        copy.Attach(tree);
        copy.OwnChildList();
        foreach (var field in copy.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (field.GetValue(copy) is IBlackboardParameter p)
                field.SetValue(copy, p.BindTo(tree.Blackboard, field.IsDefined(typeof(OwnerWhenUnboundAttribute), inherit: true) ? tree.Agent : null));
        }

        nodes.Add(copy);
        for (int i = 0; i < copy.ChildCount; i++)
            copy.SetChild(i, Copy(copy.GetChild(i), tree, nodes));
        return copy;
    }

    private static void CheckNode(BehaviourNode node, string path, Dictionary<string, Type> types, HashSet<string> declared, ContentValidation validation)
    {
        foreach (var field in node.GetType().GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance))
        {
            if (field.GetValue(node) is not IBlackboardParameter { VariableName: { } name } p)
                continue;
            if (!types.TryGetValue(name, out var type))
                types[name] = p.ValueType;
            else if (!BlackboardConversions.CanConvert(type, p.ValueType))
                validation.Error($"{path}.{field.Name}.name", declared.Contains(name)
                    ? $"variable \"{name}\" is declared as {type.Name}, but this parameter is a {p.ValueType.Name}"
                    : $"variable \"{name}\" is used as {type.Name} elsewhere, but this parameter is a {p.ValueType.Name}");
        }

        node.RelayCheck((field, message) => validation.Error($"{path}.{field}", message));
        for (int i = 0; i < node.ChildCount; i++)
            CheckNode(node.GetChild(i), $"{path}.{node.ChildField(i)}", types, declared, validation);
    }
}
