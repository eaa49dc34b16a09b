using Engine.Content;
using Engine.Runtime;

namespace _Wickerby.Scripts.Content;

/// <summary>
/// Loads the assets that asset references (content names) point at. A reference keeps its load operation
/// for the program's life: a later request for the same asset takes the earlier operation over, already done.
/// </summary>
public sealed class AssetReferenceLoader
{
    private readonly GameContent content;
    private readonly Runtime runtime;
    private readonly Dictionary<(Type, string), ContentLoadOperation> operations = new();

    public AssetReferenceLoader(GameContent content, Runtime runtime)
    {
        this.content = content;
        this.runtime = runtime;
    }

    /// <summary>The operation kept on the reference, or a new one; an empty name fails.</summary>
    public ContentLoadOperation LoadAssetAsync<T>(string? reference)
        where T : ContentAsset
    {
        var key = (typeof(T), reference ?? "");
        if (operations.TryGetValue(key, out var kept) && kept.IsValid)
            return kept;
        ContentLoadOperation operation;
        if (string.IsNullOrEmpty(reference))
            operation = new ContentLoadOperation(runtime.Time, null, $"No {typeof(T).Name} is named (the reference is empty).");
        else if (content.Set.TryGet<T>(reference, out var asset))
            operation = new ContentLoadOperation(runtime.Time, asset, null);
        else
            operation = new ContentLoadOperation(runtime.Time, null, $"No {typeof(T).Name} named '{reference}' is in the content.");
        if (operation.IsValid)
            operations[key] = operation;
        return operation;
    }
}
