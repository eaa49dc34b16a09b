namespace Engine.Content;

/// <summary>
/// One problem found while loading content. <see cref="File"/> is relative to the content root with '/'
/// separators; <see cref="Field"/> is a JSON path such as "drops[2].item", or "" for the whole file.
/// </summary>
public sealed record ContentError(string File, string Field, string Message)
{
    public override string ToString() =>
        Field.Length == 0 ? $"{File}: {Message}" : $"{File}: field '{Field}': {Message}";
}
