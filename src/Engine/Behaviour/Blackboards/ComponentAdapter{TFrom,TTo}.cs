using Engine.Runtime;

namespace Engine.Behaviour;

/// <summary>
/// A component-typed parameter bound to a variable that holds another component: it reads the wanted
/// component on the same object (null when that object has none). The last look-up is kept, so reading
/// the same holder again costs nothing.
/// </summary>
internal sealed class ComponentAdapter<TFrom, TTo>(BlackboardVariable<TFrom> variable) : VariableAdapter<TTo>
    where TFrom : class
    where TTo : class
{
    private TFrom? lastHolder;
    private TTo? lastFound;

    public override TTo Read()
    {
        var holder = variable.Value;
        if (!ReferenceEquals(holder, lastHolder))
        {
            lastHolder = holder;
            lastFound = Find<TTo>(holder);
        }

        return lastFound!;
    }

    public override void Write(TTo value) => variable.Value = Find<TFrom>(value)!;

    private static TWanted? Find<TWanted>(object? holder)
        where TWanted : class => holder switch
    {
        TWanted same => same,
        Component { IsDestroyed: false } c => c.SceneObject.GetComponent<TWanted>(),
        _ => null,
    };
}
