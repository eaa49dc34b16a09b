namespace _Wickerby.Scripts.Services.Ads;

/// <summary>How an advertisement ended, as the advertising service reports it; the numbers are sent to analytics.</summary>
public enum ShowResult
{
    Failed = 0,
    Skipped = 1,
    Finished = 2,
}
