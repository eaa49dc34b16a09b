namespace Engine.Content;

/// <summary>A loaded asset and the file it came from (relative to the content root).</summary>
internal sealed record ContentEntry(ContentAsset Asset, string File);
