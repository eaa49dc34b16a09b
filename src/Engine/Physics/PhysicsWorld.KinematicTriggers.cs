using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;

namespace Engine.Physics;

// The library makes contacts only where at least one body is dynamic. Triggers should also fire between a
// kinematic body and a static or kinematic one (a kinematic bullet's trigger entering a wall), so after
// each step the colliders of kinematic bodies look for such overlaps themselves; pairs that start or stop
// overlapping give enter and exit events like the library's. No allocation once the sets have grown.
public sealed partial class PhysicsWorld
{
    private readonly Dictionary<long, (Collider A, Collider B)> kinematicPairs = new();
    private readonly HashSet<long> kinematicFound = new();
    private readonly List<long> kinematicEnded = new();
    private readonly List<Collider> kinematicColliders = new();
    private readonly QueryReportFixtureDelegate kinematicCallback;
    private Collider? kinematicCollider;
    private Fixture? kinematicFixture;

    private void FindKinematicTriggers()
    {
        // Kinematic fixtures belong to bodies: with none of them kinematic and no pair left to end, there is
        // nothing to look for (the common case).
        CollectKinematicColliders();
        if (kinematicPairs.Count == 0 && kinematicColliders.Count == 0)
            return;
        kinematicFound.Clear();
        for (var i = 0; i < kinematicColliders.Count; i++)
        {
            var c = kinematicColliders[i];
            var fixtures = c.Fixtures;
            var body = fixtures[0].Body;
            body.GetTransform(out var xf);
            kinematicCollider = c;
            for (var j = 0; j < fixtures.Count; j++)
            {
                kinematicFixture = fixtures[j];
                kinematicFixture.Shape.ComputeAABB(out var box, ref xf, 0);
                Native.QueryAABB(kinematicCallback, ref box);
            }
        }

        kinematicCollider = null;
        kinematicFixture = null;
        kinematicColliders.Clear();
        kinematicEnded.Clear();
        foreach (var (key, pair) in kinematicPairs)
        {
            if (!kinematicFound.Contains(key))
            {
                kinematicEnded.Add(key);
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.A, pair.B, default, default));
            }
        }

        foreach (var key in kinematicEnded)
            kinematicPairs.Remove(key);
    }

    // The colliders of the switched-on kinematic bodies, in the world's collider order (the order their
    // events have always come in).
    private void CollectKinematicColliders()
    {
        kinematicColliders.Clear();
        var live = LiveBodies();
        for (var i = 0; i < live.Count; i++)
        {
            if (live[i].Native is not { BodyType: BodyType.Kinematic, Enabled: true } native)
                continue;
            var fixtures = native.FixtureList;
            for (var k = 0; k < fixtures.Count; k++)
            {
                if (fixtures[k].Tag is Collider { ListIndex: >= 0 } c && !kinematicColliders.Contains(c))
                    kinematicColliders.Add(c);
            }
        }

        if (kinematicColliders.Count > 1)
            kinematicColliders.Sort(ByListIndex);
    }

    private bool ReportKinematicOverlap(Fixture other)
    {
        var self = kinematicFixture!;
        var a = kinematicCollider!;
        if (other.Tag is not Collider b || b == a || other.Body == self.Body || other.Body.BodyType == BodyType.Dynamic || !other.Body.Enabled)
            return true;
        if (!(self.IsSensor || other.IsSensor))
            return true;
        if ((self.CollisionCategories & other.CollidesWith) == 0 || (other.CollisionCategories & self.CollidesWith) == 0 || Ignored(a, b))
            return true;
        var key = PairKey(a.Id, b.Id);
        if (kinematicFound.Contains(key) || !ShapeMath.Overlaps(self, other))
            return true;
        kinematicFound.Add(key);
        if (kinematicPairs.TryAdd(key, (a, b)))
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, a, b, default, default));
        return true;
    }
}
