using _Wickerby.Scripts.Meta.Data.Currency;

namespace _Wickerby.Scripts.Installer;

/// <summary>Binds the currency icon table as the scene's one <see cref="UICurrencyDataCollection"/>.</summary>
public sealed class UICurrencyInstaller(UICurrencyInstaller.Settings _settings) : Engine.Injection.Installer
{
    public sealed class Settings
    {
        public UICurrencyDataCollection uiCurrencyDataCollection = new();
    }

    protected override void InstallBindings() => Container.BindInstance(_settings.uiCurrencyDataCollection);
}
