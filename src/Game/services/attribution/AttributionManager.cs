using Engine.Runtime;

namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>Starts install attribution. Without a developer key it stays off and says so.</summary>
public sealed class AttributionManager : Component
{
    private AttributionSettings settings = new();

    public bool IsRunning { get; private set; }

    public void Construct(AttributionSettings settings) => this.settings = settings;

    public void Init()
    {
        if (string.IsNullOrEmpty(settings.devKey))
        {
            Runtime.Log.Info("Attribution is off: no developer key is set.");
            return;
        }

        // The key is a secret: log only that attribution started.
        IsRunning = true;
        Runtime.Log.Info($"Attribution started for {settings.appId}.");
    }
}
