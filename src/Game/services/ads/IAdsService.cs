namespace _Wickerby.Scripts.Services.Ads;

public interface IAdsService
{
    void Initialize(bool runInTestMode);
}
