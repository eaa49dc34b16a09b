/*
 * Loads the shipped content and uses reflection to find string fields that hold a colour but lack
 * ColorTextAttribute. Walk goes through each asset and the records nested in it, adding names to
 * one shared sorted set, so a failure lists all the fields found at once. A field is noticed only
 * if some shipped value in it looks like a colour.
 */
using System.Collections;
using System.Reflection;
using System.Text.RegularExpressions;
using _Wickerby.Scripts.Content;
using Engine.Content;

namespace Game.Tests.foundation.content;

/// <summary>Fields whose shipped values show what they hold carry the mark that makes the loader check them.</summary>
public sealed class ContentMarksTests
{
    /// <summary>
    /// Takes '#' and exactly 6 or 8 hex digits: "#ff8800" matches, "#12345" does not.
    /// </summary>
    private static readonly Regex ColourText = new("^#([0-9a-fA-F]{6}|[0-9a-fA-F]{8})$");

    [Fact]
    public void Every_field_that_holds_a_colour_in_the_shipped_content_is_checked_as_a_colour()
    {
        var content = GameContent.Load(GameContent.FindRoot());
        var unmarked = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var asset in content.Set.All<ContentAsset>())
            Walk(asset, unmarked, depth: 0);

        Assert.True(unmarked.Count == 0, string.Join(", ", unmarked));
    }

    /// <summary>
    /// Names are built from the declaring type, so a field inherited by several asset types is
    /// listed once.
    /// </summary>
    private static void Walk(object record, SortedSet<string> unmarked, int depth)
    {
        // Ends the walk if records refer back to each other, which would otherwise recurse without
        // end.
        if (depth > 12)
            return;
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            if (value is string text)
            {
                if (ColourText.IsMatch(text) && !field.IsDefined(typeof(ColorTextAttribute)))
                    unmarked.Add($"{field.DeclaringType!.Name}.{field.Name}");
            }
            else if (value is IEnumerable list and not string)
            {
                foreach (var item in list)
                {
                    // The mark for a list of colours sits on the list field itself; "[]" in the
                    // name shows that an element matched.
                    if (item is string element && ColourText.IsMatch(element) && !field.IsDefined(typeof(ColorTextAttribute)))
                        unmarked.Add($"{field.DeclaringType!.Name}.{field.Name}[]");
                    else if (IsRecord(item))
                        Walk(item!, unmarked, depth + 1);
                }
            }
            else if (IsRecord(value))
            {
                Walk(value!, unmarked, depth + 1);
            }
        }
    }

    // Other assets are walked on their own; numbers and engine values hold no text.
    private static bool IsRecord(object? value) =>
        value is not null and not ContentAsset && !value.GetType().IsPrimitive && !value.GetType().IsEnum
        && value.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) != true;
}
