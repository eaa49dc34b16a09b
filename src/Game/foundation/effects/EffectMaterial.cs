namespace Game.EffectSystem;

/// <summary>The float properties a view reads when it draws an effect (a dissolve amount, a hit strength), by property id.</summary>
public sealed class EffectMaterial
{
    private readonly Dictionary<int, float> floats = new();

    public static int PropertyToID(string name) => StringComparer.Ordinal.GetHashCode(name);

    public void SetFloat(int id, float value) => floats[id] = value;

    public float GetFloat(int id) => floats.GetValueOrDefault(id);
}
