namespace Engine.Content;

/// <summary>Collects the errors one asset's <see cref="IContentValidator.Validate"/> finds.</summary>
public sealed class ContentValidation
{
    private readonly List<ContentError> errors;

    internal ContentValidation(string file, List<ContentError> errors)
    {
        File = file;
        this.errors = errors;
    }

    /// <summary>The asset's file, relative to the content root.</summary>
    public string File { get; }

    /// <param name="field">A JSON path such as "drops[2].item", or "" for the asset as a whole.</param>
    public void Error(string field, string message) => errors.Add(new ContentError(File, field, message));
}
