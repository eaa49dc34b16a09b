namespace Engine.Content;

/// <summary>
/// One problem found while loading content. <see cref="File"/> is relative to the content root with '/'
/// separators; <see cref="Field"/> is a JSON path such as "drops[2].item", or "" for the whole file.
/// <see cref="ReferredFrom"/> is a second location: the first field of another file that names the asset
/// with the problem ("tutorial/ftue-core.json: field 'roomXpProvider'"), or null.
/// </summary>
public sealed record ContentError(string File, string Field, string Message, string? ReferredFrom = null)
{
    public override string ToString()
    {
        var at = Field.Length == 0 ? $"{File}: {Message}" : $"{File}: field '{Field}': {Message}";
        return ReferredFrom is null ? at : $"{at} (referred to from {ReferredFrom})";
    }
}
