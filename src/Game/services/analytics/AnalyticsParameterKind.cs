namespace _Wickerby.Scripts.Services.Analytics;

/// <summary>The two kinds of value an analytics parameter carries.</summary>
public enum AnalyticsParameterKind
{
    Text,
    Integer,
}
