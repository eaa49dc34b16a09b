namespace Engine.Content;

/// <summary>Thrown by <see cref="ContentLoader.Load"/> with every error it found, one per line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentError> errors)
        : base(Describe(errors))
    {
        Errors = errors;
    }

    public IReadOnlyList<ContentError> Errors { get; }

    private static string Describe(IReadOnlyList<ContentError> errors)
    {
        string count = errors.Count == 1 ? "1 error" : $"{errors.Count} errors";
        return $"Content could not be loaded ({count}):" + string.Concat(errors.Select(e => "\n  " + e));
    }
}
