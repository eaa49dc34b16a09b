/*
 * Checks perk loading from two sides. The first test finds the concrete provider classes by
 * reflection, writes a small perk file for each into a temporary folder and loads them by their
 * "$type" names. The second loads the game's own content and reads a few run perks through the
 * classes and interfaces they must offer.
 */
using _Wickerby.Scripts.Content;
using _Wickerby.Scripts.Core;
using _Wickerby.Scripts.Core.Perks;
using _Wickerby.Scripts.Core.Perks.Kinds;
using Engine.Content;

namespace Game.Tests.hero.perks;

public class PerkCatalogueTests
{
    /// <summary>
    /// Found by reflection, so a new provider class is covered without a change here and fails the
    /// test until its type name is registered.
    /// </summary>
    private static readonly Type[] ProviderClasses = typeof(AbstractPerkProvider).Assembly.GetTypes()
        .Where(t => typeof(AbstractPerkProvider).IsAssignableFrom(t) && !t.IsAbstract)
        .ToArray();

    [Fact]
    public void Every_provider_class_can_be_named_in_a_perk_file()
    {
        // The random part of the name keeps runs at the same time out of each other's files.
        var root = Path.Combine(Path.GetTempPath(), "ostrand-perks-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "perks"));
        Directory.CreateDirectory(Path.Combine(root, "ids"));
        File.WriteAllText(Path.Combine(root, "ids", "p.json"), "{ \"serialNumber\": 1, \"shortId\": \"p\" }");
        foreach (var type in ProviderClasses)
            File.WriteAllText(Path.Combine(root, "perks", type.Name + ".json"), "{ \"$type\": \"" + type.Name + "\", \"perk\": { \"_perkId\": \"p\" } }");
        // Replaces the file the loop has just written for this class, because its perk must name
        // its own type.
        File.WriteAllText(Path.Combine(root, "perks", "IdentityPerkProvider.json"), "{ \"$type\": \"IdentityPerkProvider\", \"perk\": { \"$type\": \"LifeStealBasePerk\", \"_perkId\": \"p\", \"value\": 0.5 } }");
        var loader = new ContentLoader(root);
        loader.Register<_Wickerby.Data.Id.PerkId>("ids");
        PerkProviderTypes.Register(loader.TypeKeys);
        loader.RegisterBase<AbstractPerkProvider>("perks");

        var providers = loader.Load().All<AbstractPerkProvider>();

        // Both sides are sorted, so the load order does not matter, but a missing or doubled
        // provider does.
        Assert.Equal(ProviderClasses.Select(t => t.Name).Order(), providers.Select(p => p.GetType().Name).Order());
        Assert.All(providers, p => Assert.NotNull(p.Perk));
        Assert.Equal(0.5f, ((LifeStealBasePerk)providers.OfType<IdentityPerkProvider>().Single().Perk!).Get());
        // Guards against an empty or shortened class list, with which the checks above could pass
        // while proving little.
        Assert.True(ProviderClasses.Length > 60);
    }

    [Fact]
    public void The_run_perks_of_the_content_folder_load_as_their_kinds()
    {
        var content = GameContent.Load(GameContent.FindRoot());

        var tick = (TickDamageBasePerk)content.Set.Get<AbstractPerkProvider>("run/fire-tick").Perk!;
        var burning = (IDamageOverTimeIdProvider)content.Set.Get<AbstractPerkProvider>("run/burning-bullets").Perk!;
        var death = (IDeathAreaOfEffectTypeProvider)content.Set.Get<AbstractPerkProvider>("run/explosive-death").Perk!;

        Assert.Equal((6f, "fire"), (tick.Get(), tick.GetId()!.name));
        // The two perks must share the very same id object, not merely ids with equal names.
        Assert.Same(tick.GetId(), burning.Get());
        Assert.Equal(DeathAreaOfEffectType.Explosion, death.Get());
        Assert.True(((IPierceBulletProvider)content.Set.Get<AbstractPerkProvider>("run/piercing-shot").Perk!).Get());
    }
}
