namespace Engine.Content;

/// <summary>
/// A registered kind of asset: every *.json under <see cref="Path"/> (a folder), or the one file at
/// <see cref="Path"/> when <see cref="IsSingle"/>.
/// </summary>
internal sealed record ContentKind(Type Type, string Path, bool IsSingle, bool Required);
