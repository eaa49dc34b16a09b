namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>One named parameter of a custom event: a text, or a signed 64-bit integer.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsParameterKind Kind, string? Text, long Integer)
{
    public static AnalyticsParameter Of(string name, string value) => new(name, AnalyticsParameterKind.Text, value, 0);

    /// <summary>The 32-bit value sign-extended, as the back end sends it.</summary>
    public static AnalyticsParameter Of(string name, int value) => new(name, AnalyticsParameterKind.Integer, null, value);

    /// <summary>The value as a test compares it: the text, or the integer as a long.</summary>
    public object Value => Kind == AnalyticsParameterKind.Text ? Text ?? "" : Integer;
}
