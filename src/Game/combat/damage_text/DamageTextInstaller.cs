/*
 * Turns the text templates of the settings into container bindings. Texts for damage over time are
 * bound in a loop as pairs of id and factory, which DamageOverTimeTextFactory receives as two
 * lists and matches by index. The other kinds go through Pool, where a factory class per kind lets
 * DamageTextManager ask for each pool by type. Those templates are required, while an incomplete
 * damage over time entry is just left out.
 */
using _Wickerby.Scripts.Id;
using Engine.Injection;

namespace _Wickerby.Scripts.Core.DamageText;

/// <summary>
/// Binds the damage-text manager and one pool per kind of text (and per kind of damage over time), warm
/// from the start; a pool grows when it runs out.
/// </summary>
public sealed class DamageTextInstaller(DamageTextData data) : Engine.Injection.Installer
{
    public const string RegularPoolName = "Pool Damage Text";

    protected override void InstallBindings()
    {
        var settings = data.settings;
        Container.Bind<DamageTextManager>().AsSingle();
        Container.Bind<DamageOverTimeTextFactory>().AsSingle();
        foreach (var entry in settings.damageOverTimeTexts)
        {
            // Skips the entry before either binding is made: an id bound without its factory would
            // shift the later pairs, and kinds would show each other's texts.
            if (entry.damageOverTimeId is null || entry.textTemplate is null)
                continue;
            // Both bindings go only into the text factory, one after the other, so index i names
            // the same entry in both lists. If an id is listed twice, the later factory replaces
            // the earlier one there.
            Container.BindInstance(entry.damageOverTimeId).OnlyInto<DamageOverTimeTextFactory>();
            Container.BindFactory<AbstractDamageText, AbstractDamageText.Factory>()
                .FromPool(entry.textTemplate.Template, 5, RegularPoolName)
                .OnlyInto<DamageOverTimeTextFactory>();
        }

        Pool<RegularDamageTextFactory>(settings.regularDamageText, 10, RegularPoolName);
        Pool<CriticalDamageTextFactory>(settings.criticalDamageText, 5, "Pool Critical Damage Text");
        Pool<ResistDamageTextFactory>(settings.resistDamageText, 3, "Pool Resist Damage Text");
        Pool<DodgeDamageTextFactory>(settings.dodgeDamageText, 3, "Pool Dodge Damage Text");
        Pool<HeadshotDamageTextFactory>(settings.headshotDamageText, 2, "Pool Headshot Damage Text");
        Pool<HealDamageTextFactory>(settings.healDamageText, 2, "Pool Heal Damage Text");
    }

    /// <summary>
    /// Throws while bindings are being installed if the template is null, naming the factory type,
    /// so the gap does not wait for the first hit of that kind.
    /// </summary>
    private void Pool<TFactory>(DamageTextTemplate? template, int size, string group)
        where TFactory : AbstractDamageText.Factory, new()
    {
        var source = template ?? throw new InvalidOperationException($"The damage texts have no template for {typeof(TFactory).Name}.");
        Container.BindFactory<AbstractDamageText, TFactory>().FromPool(source.Template, size, group);
    }

    /// <summary>The templates of each kind of text.</summary>
    public sealed class Settings
    {
        public DamageTextTemplate regularDamageText = null!;
        public DamageTextTemplate criticalDamageText = null!;
        public DamageTextTemplate dodgeDamageText = null!;
        public DamageTextTemplate resistDamageText = null!;
        public DamageTextTemplate headshotDamageText = null!;
        public DamageTextTemplate healDamageText = null!;
        public DotDamageText[] damageOverTimeTexts = [];
    }

    /// <summary>The text template of one kind of damage over time.</summary>
    public sealed class DotDamageText
    {
        public DamageOverTimeId? damageOverTimeId;
        public DamageTextTemplate? textTemplate;
    }
}
