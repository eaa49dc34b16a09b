namespace Engine.Content;

/// <summary>Collects the errors one asset's <see cref="IContentValidator.Validate"/> finds.</summary>
public sealed class ContentValidation
{
    private readonly List<ContentError> errors;
    private readonly Func<ContentAsset, string?> fileOf;

    internal ContentValidation(string file, List<ContentError> errors, Func<ContentAsset, string?>? fileOf = null)
    {
        File = file;
        this.errors = errors;
        this.fileOf = fileOf ?? (_ => null);
    }

    /// <summary>The asset's file, relative to the content root.</summary>
    public string File { get; }

    /// <param name="field">A JSON path such as "drops[2].item", or "" for the asset as a whole.</param>
    public void Error(string field, string message) => errors.Add(new ContentError(File, field, message));

    /// <summary>
    /// An error of another asset found by a check that spans files: reported at that asset's own file, with
    /// this asset's field as where it was found. An asset that came from no file is reported here.
    /// </summary>
    public void ErrorAt(ContentAsset asset, string assetField, string field, string message)
    {
        if (fileOf(asset) is { } file && file != File)
            errors.Add(new ContentError(file, assetField, message, field.Length == 0 ? File : $"{File}: field '{field}'"));
        else
            Error(field, message);
    }

    /// <summary>
    /// An error of <paramref name="asset"/> (this asset or another) that <paramref name="via"/> shows: reported at
    /// the asset's file and <paramref name="assetField"/>, with <paramref name="via"/>'s file and field as the
    /// second location.
    /// </summary>
    public void ErrorAt(ContentAsset asset, string assetField, ContentAsset via, string viaField, string message)
    {
        var file = fileOf(asset) ?? File;
        var from = fileOf(via) ?? File;
        errors.Add(new ContentError(file, assetField, message, from == file ? null : viaField.Length == 0 ? from : $"{from}: field '{viaField}'"));
    }
}
