namespace Engine.Animation;

/// <summary>A named list of states, one of them current (the first one until something changes it).</summary>
public sealed class AnimatorLayer
{
    public AnimatorLayer(string name) => this.name = name;

    public string name { get; }

    public List<AnimatorState> states { get; } = new();

    internal int current;

    internal float normalizedTime;

    public AnimatorLayer Add(AnimatorState state)
    {
        states.Add(state);
        return this;
    }

    public int IndexOf(int stateHash)
    {
        for (var i = 0; i < states.Count; i++)
        {
            if (states[i].nameHash == stateHash)
                return i;
        }

        return -1;
    }
}
