using Engine.Behaviour;
using Engine.Content;

namespace _Wickerby.Scripts.Core.Enemy;

/// <summary>
/// What a monster record asks of its behaviour graph, checked at load for each record and graph pair:
/// every task's agent is a component the monster carries, and the keys the monster writes itself are
/// declared and bound with the type it writes them as. Errors are reported at the graph's file and node,
/// naming the record, which is given as where they were found.
/// </summary>
public static class MonsterGraphChecks
{
    public static void Check(MonsterTemplate template, List<ContentError> errors)
    {
        if (template.behaviourGraph is not { } graph)
            return;
        var carried = template.RootComponentTypes;
        string file = $"behaviours/{graph.name}.json";
        string referrer = $"monsters/{template.name}.json: field '{nameof(MonsterTemplate.behaviourGraph)}'";
        void Error(string field, string message) => errors.Add(new ContentError(file, field, message, referrer));

        for (int i = 0; i < graph.variables.Count; i++)
        {
            var v = graph.variables[i];
            if (WrittenType(v.name) is { } written && v.ValueType != written)
                Error($"variables[{i}].name", $"monster \"{template.name}\" writes \"{v.name}\" as {written.Name}, but the graph declares it as {v.ValueType.Name}");
        }

        graph.VisitNodes((node, path) =>
        {
            if (node.AgentType is { } agent && node.AgentVariable is null && !carried.Any(agent.IsAssignableFrom))
                Error($"{path}.$type", $"{node.GetType().Name} works on a {agent.Name}, which monster \"{template.name}\" does not carry");
            foreach (var (field, parameter) in BehaviourGraph.BoundParameters(node))
            {
                var name = parameter.VariableName!;
                if (WrittenType(name) is { } written && !BlackboardConversions.CanConvert(written, parameter.ValueType))
                    Error($"{path}.{field}.name", $"monster \"{template.name}\" writes \"{name}\" as {written.Name}, but this parameter is a {parameter.ValueType.Name}");
                else if (WrittenType(name) is null)
                    MonsterArsenalGraphChecks.CheckFilled(template, name, parameter.ValueType, $"{path}.{field}.name", Error);
            }
        });
    }

    private static Type? WrittenType(string name)
    {
        foreach (var (key, type) in MonsterBlackboardKeys.Written)
        {
            if (key == name)
                return type;
        }

        return null;
    }
}
