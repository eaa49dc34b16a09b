using _Wickerby.Data.Id;
using Engine.Diagnostics;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>
/// The run's helper activities, by id: the screens register themselves as they are composed, and a touched
/// helper's activity is found through the world's manifest. An activity that cannot be found is logged and
/// nothing starts (the helper then walks off by itself: <see cref="HelperActor"/>).
/// </summary>
public sealed class HelperManager
{
    private readonly HelperManifest _helperManifest;
    private readonly List<IHelperActivity> _helperActivities = new();
    private readonly Log _log;

    public HelperManager(HelperManifest helperManifest, Log log)
    {
        _helperManifest = helperManifest;
        _log = log;
    }

    public IReadOnlyList<IHelperActivity> Activities => _helperActivities;

    public static string NoActivityIdError(HelperId? helperId) => "Could not find matching HelperActivityId for HelperId'" + helperId?.name + "'";

    public static string NoActivityError(HelperActivityId activityId, HelperId? helperId) =>
        "Could not find activity with id '" + activityId.name + "', Started by helper " + helperId?.name;

    public static string DuplicateActivityError(HelperActivityId? activityId) => "Already has activity with id " + activityId?.name;

    public void RegisterActivity(IHelperActivity activity)
    {
        var id = activity.GetHelperActivityId();
        if (HasActivityWithId(id))
        {
            _log.Error(DuplicateActivityError(id));
            return;
        }

        _helperActivities.Add(activity);
    }

    public bool HasActivityWithId(HelperActivityId? activityId) => GetHelperActivity(activityId) is not null;

    public IHelperActivity? GetHelperActivity(HelperActivityId? activityId)
    {
        foreach (var activity in _helperActivities)
        {
            if (activity.GetHelperActivityId() == activityId)
                return activity;
        }

        return null;
    }

    public HelperActivityId? GetActivityIdFromHelperId(HelperId? helperId) => _helperManifest.GetActivityIdFromHelperId(helperId);

    /// <summary>Starts the helper's activity; false (logged) when there is none to start.</summary>
    public bool StartActivity(HelperId? helperId, Action onComplete)
    {
        var activityId = GetActivityIdFromHelperId(helperId);
        if (activityId is null)
        {
            _log.Error(NoActivityIdError(helperId));
            return false;
        }

        var activity = GetHelperActivity(activityId);
        if (activity is null)
        {
            _log.Error(NoActivityError(activityId, helperId));
            return false;
        }

        activity.StartActivity(onComplete);
        return true;
    }
}
