/*
 * AnalyticsBackendManager succeeds only on Available; any other status fails its start-up.
 */
namespace _Wickerby.Scripts.Services.Analytics;

public enum AnalyticsDependencyStatus
{
    Available,
    UnavailableOther,
}
