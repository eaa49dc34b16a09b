/*
 * Checks that a template leads to the factory of its own pool and that pooled objects go back
 * there when disposed. Setup binds one pool per template in a test world and resolves all the
 * factories, and each test then builds a TemplateFactoryMap from the templates and those
 * factories.
 */
using _Wickerby.Scripts.Utils;
using Engine.Injection;
using Engine.Runtime;
using Game.Tests.Support;

namespace Game.Tests.foundation;

public class PooledTemplateTests
{
    private sealed class Installer(Template a, Template b) : Engine.Injection.Installer
    {
        protected override void InstallBindings()
        {
            // Bound in the order a, b, the same order in which the tests list the templates. The
            // map receives two separate lists, so swapping these lines would put the factories out
            // of step with their templates.
            Container.BindFactory<PoolableSceneObject, PoolableSceneObject.Factory>().FromPool(a, 1, "Pool A");
            Container.BindFactory<PoolableSceneObject, PoolableSceneObject.Factory>().FromPool(b, 1, "Pool B");
        }
    }

    private static (TestWorld, Template, Template, List<PoolableSceneObject.Factory>) Setup()
    {
        var world = new TestWorld();
        var a = new Template("A", o => o.AddComponent<PoolableSceneObject>());
        var b = new Template("B", o => o.AddComponent<PoolableSceneObject>());
        var context = new ProgramContext(world.Runtime, new Installer(a, b));
        return (world, a, b, context.Container.ResolveAll<PoolableSceneObject.Factory>());
    }

    [Fact]
    public void Templates_map_to_factories_and_pooled_objects_return_themselves()
    {
        var (_, a, b, factories) = Setup();
        var map = new TemplateFactoryMap<Template, PoolableSceneObject, PoolableSceneObject.Factory>([a, b], factories);
        // Asks for the second template on purpose: a map that handed out the first factory for
        // everything would return an object named after A.
        var fromB = map.Instantiate(b);
        Assert.StartsWith("B", fromB.Name);
        Assert.True(fromB.IsSpawned);
        Assert.True(fromB.SceneObject.ActiveSelf);

        fromB.Dispose();
        Assert.False(fromB.IsSpawned);
        Assert.False(fromB.SceneObject.ActiveSelf);
        Assert.Equal("Pool B", fromB.Transform.Parent!.SceneObject.Name);
        // The first Dispose already returned the object, so a second one must throw instead of
        // returning it twice.
        Assert.Throws<InvalidOperationException>(fromB.Dispose);
    }

    /// <summary>
    /// The count is the smaller of the two lengths: 2 templates with 1 factory give 1 pair, and 0
    /// templates with 2 factories give none. A surplus on either side is no error.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(1, 2, 1)]
    [InlineData(0, 2, 0)]
    public void Pairs_stop_at_the_shorter_list(int templates, int factoryCount, int pairs)
    {
        var (_, a, b, factories) = Setup();
        var map = new TemplateFactoryMap<Template, PoolableSceneObject, PoolableSceneObject.Factory>(new[] { a, b }.Take(templates).ToList(), factories.Take(factoryCount).ToList());
        Assert.Equal(pairs, map.Count);
    }
}
