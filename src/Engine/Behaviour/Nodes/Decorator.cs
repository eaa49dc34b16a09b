namespace Engine.Behaviour;

/// <summary>A node over one child (which may be left out: the decorator then reports optional).</summary>
public abstract class Decorator : BehaviourNode
{
    public BehaviourNode? child;

    public override int ChildCount => child is null ? 0 : 1;

    public override BehaviourNode GetChild(int index) =>
        index == 0 && child is not null ? child : throw new ArgumentOutOfRangeException(nameof(index));

    internal override void SetChild(int index, BehaviourNode node)
    {
        if (index != 0)
            throw new ArgumentOutOfRangeException(nameof(index));
        child = node;
    }

    internal override string ChildField(int index) => "child";

    /// <summary>Whether the decorator would run its child now (a cooling cooldown would not); for reactive selectors' guards.</summary>
    internal virtual bool WouldRunChild => child is not null;

    protected override void OnReset(bool interrupted) => child?.Reset();
}
