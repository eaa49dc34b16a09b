namespace Engine.Animation;

/// <summary>
/// The parameter store of one view: float, int, bool and trigger values, declared once, read and written by
/// name or by hash (<see cref="StringToHash"/>). Setting an undeclared parameter, or one of another kind, is
/// ignored and reported as false, as the views treat a missing parameter as "not animated". Reads of a
/// missing parameter give the kind's default. Steady-state reads and writes allocate nothing.
/// </summary>
public sealed class AnimatorParameters
{
    private readonly List<AnimatorControllerParameter> declared = new();
    private readonly Dictionary<int, int> indexByHash = new();
    private float[] values = new float[4];

    /// <summary>The declared parameters, in declaration order.</summary>
    public IReadOnlyList<AnimatorControllerParameter> parameters => declared;

    public int parameterCount => declared.Count;

    /// <summary>A stable 32-bit hash of a name (FNV-1a over its UTF-16 code units), the same on every run.</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var hash = 2166136261u;
            foreach (var c in name)
            {
                hash = (hash ^ c) * 16777619u;
            }

            return (int)hash;
        }
    }

    /// <summary>Declares a parameter; declaring the same name again keeps the first declaration.</summary>
    public AnimatorParameters Add(string name, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        var hash = StringToHash(name);
        if (indexByHash.ContainsKey(hash))
            return this;
        if (declared.Count == values.Length)
            Array.Resize(ref values, values.Length * 2);
        indexByHash[hash] = declared.Count;
        values[declared.Count] = defaultValue;
        declared.Add(new AnimatorControllerParameter(name, hash, type));
        return this;
    }

    public bool Has(int hash) => indexByHash.ContainsKey(hash);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int hash) => Read(hash, AnimatorControllerParameterType.Float);

    public bool SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public bool SetFloat(int hash, float value) => Write(hash, AnimatorControllerParameterType.Float, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int hash) => (int)Read(hash, AnimatorControllerParameterType.Int);

    public bool SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public bool SetInteger(int hash, int value) => Write(hash, AnimatorControllerParameterType.Int, value);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int hash) => Read(hash, AnimatorControllerParameterType.Bool) != 0f;

    public bool SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public bool SetBool(int hash, bool value) => Write(hash, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    public bool GetTrigger(int hash) => Read(hash, AnimatorControllerParameterType.Trigger) != 0f;

    public bool SetTrigger(string name) => SetTrigger(StringToHash(name));

    public bool SetTrigger(int hash) => Write(hash, AnimatorControllerParameterType.Trigger, 1f);

    public bool ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public bool ResetTrigger(int hash) => Write(hash, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>True once when the trigger is set, clearing it.</summary>
    public bool ConsumeTrigger(int hash)
    {
        if (!GetTrigger(hash))
            return false;
        ResetTrigger(hash);
        return true;
    }

    private float Read(int hash, AnimatorControllerParameterType type) =>
        indexByHash.TryGetValue(hash, out var i) && declared[i].type == type ? values[i] : 0f;

    private bool Write(int hash, AnimatorControllerParameterType type, float value)
    {
        if (!indexByHash.TryGetValue(hash, out var i) || declared[i].type != type)
            return false;
        values[i] = value;
        return true;
    }
}
