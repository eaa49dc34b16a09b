namespace Engine.Behaviour;

/// <summary>A node with an ordered list of children.</summary>
public abstract class Composite : BehaviourNode
{
    public List<BehaviourNode> children = new();

    public override int ChildCount => children.Count;

    public override BehaviourNode GetChild(int index) => children[index];

    internal override void SetChild(int index, BehaviourNode child) => children[index] = child;

    internal override string ChildField(int index) => $"children[{index}]";

    internal override void OwnChildList() => children = new List<BehaviourNode>(children);

    protected override void OnReset(bool interrupted)
    {
        for (int i = 0; i < children.Count; i++)
            children[i].Reset();
    }
}
