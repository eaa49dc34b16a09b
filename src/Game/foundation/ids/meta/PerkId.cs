using System.Text.RegularExpressions;

namespace _Wickerby.Data.Id;

/// <summary>A perk.</summary>
public partial class PerkId : AbstractId
{
    /// <summary>"ClipSizeBase2" as "clip_size_base2", "MaxHpBase" as "max_hp_base": the words joined with "_", lower-cased.</summary>
    public static string ToSnakeCase(string text) =>
        string.Join("_", Words().Matches(text).Select(m => m.Value)).ToLowerInvariant();

    [GeneratedRegex("[A-Z]{2,}(?=[A-Z][a-z]+[0-9]*|\\b)|[A-Z]?[a-z]+[0-9]*|[A-Z]|[0-9]+")]
    private static partial Regex Words();
}
