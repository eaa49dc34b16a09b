namespace _Wickerby.Scripts.Services.Attribution;

/// <summary>The install-attribution service's conversion-data callbacks, in the service's order.</summary>
public interface IConversionDataListener
{
    void OnConversionDataReceived(string conversionData);

    void OnConversionDataFailed(string error);

    void OnAppOpenAttributionReceived(string attributionData);

    void OnAppOpenAttributionFailed(string error);
}
