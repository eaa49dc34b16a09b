using Engine.Runtime;

namespace Engine.Animation;

/// <summary>
/// A small state-machine stand-in over a view's <see cref="AnimatorParameters"/>. Each frame, per layer: the
/// first other state whose conditions all hold becomes current (from normalised time 0, consuming the triggers
/// it tested); then the current state's normalised time moves by delta × <see cref="speed"/> ÷ length, raising
/// the events it passes to <see cref="onAnimationEvent"/>. A speed of 0 freezes the machine, state changes
/// included. Views read the current state and its time to draw themselves.
/// </summary>
public sealed class Animator : Component
{
    public AnimatorParameters parameters { get; } = new();

    public List<AnimatorLayer> layers { get; } = new();

    public float speed { get; set; } = 1f;

    /// <summary>Advance on unscaled time (menus that run while the game is paused).</summary>
    public bool unscaledTime { get; set; }

    /// <summary>An animation event fired: its function name.</summary>
    public event Action<string>? onAnimationEvent;

    /// <summary>Has at least one layer with a state.</summary>
    public bool isInitialized => layers.Count > 0 && layers[0].states.Count > 0;

    public int layerCount => layers.Count;

    public AnimatorLayer AddLayer(string name)
    {
        var layer = new AnimatorLayer(name);
        layers.Add(layer);
        return layer;
    }

    public bool HasState(int layerIndex, int stateHash) =>
        layerIndex >= 0 && layerIndex < layers.Count && layers[layerIndex].IndexOf(stateHash) >= 0;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex < 0 || layerIndex >= layers.Count || layers[layerIndex].states.Count == 0)
            return default;
        var layer = layers[layerIndex];
        var state = layer.states[layer.current];
        return new AnimatorStateInfo(state.nameHash, layer.normalizedTime, state.length);
    }

    /// <summary>Makes the state current at the normalised time; layer -1 takes the first layer that has it.</summary>
    public void Play(int stateHash, int layerIndex = -1, float normalizedTime = 0f)
    {
        for (var i = 0; i < layers.Count; i++)
        {
            if (layerIndex >= 0 && i != layerIndex)
                continue;
            var index = layers[i].IndexOf(stateHash);
            if (index < 0)
                continue;
            layers[i].current = index;
            layers[i].normalizedTime = normalizedTime;
            return;
        }
    }

    public void Play(string stateName, int layerIndex = -1, float normalizedTime = 0f) =>
        Play(AnimatorParameters.StringToHash(stateName), layerIndex, normalizedTime);

    public bool SetBool(int hash, bool value) => parameters.SetBool(hash, value);

    public bool SetBool(string name, bool value) => parameters.SetBool(name, value);

    public bool GetBool(int hash) => parameters.GetBool(hash);

    public bool SetInteger(int hash, int value) => parameters.SetInteger(hash, value);

    public bool SetInteger(string name, int value) => parameters.SetInteger(name, value);

    public int GetInteger(int hash) => parameters.GetInteger(hash);

    public bool SetTrigger(string name) => parameters.SetTrigger(name);

    public override void OnUpdate() => Advance(unscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime);

    /// <summary>One step of the machine; the frame update calls it with the frame time.</summary>
    public void Advance(float deltaTime)
    {
        if (speed == 0f)
            return;
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            if (layer.states.Count == 0)
                continue;
            Transition(layer);
            var state = layer.states[layer.current];
            var before = layer.normalizedTime;
            layer.normalizedTime += deltaTime * speed / state.length;
            RaiseEvents(state, before, layer.normalizedTime);
        }
    }

    private void Transition(AnimatorLayer layer)
    {
        for (var s = 0; s < layer.states.Count; s++)
        {
            if (s == layer.current)
                continue;
            var state = layer.states[s];
            if (state.conditions.Count == 0 || !AllHold(state))
                continue;
            foreach (var c in state.conditions)
                parameters.ConsumeTrigger(c.parameterHash);
            layer.current = s;
            layer.normalizedTime = 0f;
            return;
        }
    }

    private bool AllHold(AnimatorState state)
    {
        for (var c = 0; c < state.conditions.Count; c++)
        {
            if (!state.conditions[c].Holds(parameters))
                return false;
        }

        return true;
    }

    // A looping state raises its events each time round; a one-shot state once.
    private void RaiseEvents(AnimatorState state, float before, float after)
    {
        if (state.events.Count == 0 || onAnimationEvent is null)
            return;
        for (var e = 0; e < state.events.Count; e++)
        {
            var at = state.events[e].time;
            var passed = state.loop
                ? MathF.Floor(after - at) > MathF.Floor(before - at)
                : before < at && after >= at;
            if (passed)
                onAnimationEvent(state.events[e].functionName);
        }
    }
}
