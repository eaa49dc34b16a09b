using _Wickerby.Data.Id;

namespace _Wickerby.Scripts.Core.Level;

/// <summary>An activity a helper starts (a screen of the run): it calls the callback once when it is over.</summary>
public interface IHelperActivity
{
    HelperActivityId GetHelperActivityId();

    void StartActivity(Action onCompleteCallback);
}
