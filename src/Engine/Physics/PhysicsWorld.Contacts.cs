/*
 * Turns the library's contact callbacks into listener calls and keeps ignored collider pairs and
 * one-way passes from being solved. OnBeginContact sorts a new contact into trigger, solid hit or
 * pass-through, adding the first two to the shared event list and the last to the passing set.
 * OnPreSolve disables contacts in that set, and OnEndContact takes them out. Dispatch later
 * replays an event to both colliders, each seeing the other.
 */
using System.Numerics;
using Engine.Runtime;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

// Contact callbacks run inside the library's step, with the world locked: they only record events and
// decide which contacts the solver skips (ignored pairs and one-way platforms, through the pre-solve).
public sealed partial class PhysicsWorld
{
    // Landing needs the contact normal within about 60 degrees of the platform's up.
    private const float OneWayLandingCos = 0.5f;
    /// <summary>
    /// World units per second along the platform's up. Relative speeds up to this still land, so
    /// slight upward jitter does not turn a landing into a pass.
    /// </summary>
    private const float OneWayRisingSpeed = 0.01f;

    private readonly HashSet<long> ignoredPairs = new();

    // Contacts with a one-way platform that began from below or the side (or while dropping through): the
    // solver skips them until the two separate, so a body half-way through is not pushed out.
    private readonly HashSet<Contact> passing = new(ReferenceEqualityComparer.Instance);

    /// <summary>Makes two colliders ignore each other (or collide again). Either may be unattached yet.</summary>
    public void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        // Ids come first: 0 means none yet, so pairs of colliders without ids would all share one
        // key.
        EnsureId(a);
        EnsureId(b);
        var key = PairKey(a.Id, b.Id);
        if (ignore)
            ignoredPairs.Add(key);
        else
            ignoredPairs.Remove(key);
    }

    public bool IsIgnoringCollision(Collider a, Collider b) =>
        a.Id != 0 && b.Id != 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id));

    private void EnsureId(Collider c)
    {
        if (c.Id == 0)
            c.Id = nextColliderId++;
    }

    /// <summary>
    /// The smaller id goes in the high 32 bits, so argument order does not matter: (7, 3) and (3,
    /// 7) both give (3 &lt;&lt; 32) | 7. Keys stay distinct only while ids fit in 32 bits.
    /// </summary>
    private static long PairKey(long a, long b) => a < b ? (a << 32) | b : (b << 32) | a;

    private bool Ignored(Collider a, Collider b) => ignoredPairs.Count > 0 && ignoredPairs.Contains(PairKey(a.Id, b.Id));

    /// <summary>
    /// False stops the pair from colliding. Fixtures not tagged with a collider are left to the
    /// library.
    /// </summary>
    private bool OnContactFilter(Fixture a, Fixture b) =>
        a.Tag is not Collider ca || b.Tag is not Collider cb || !Ignored(ca, cb);

    private bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b || Ignored(a, b))
            return true;
        // Sensors are handled before the manifold is read, because their contacts carry no contact
        // points; the event's normal and point stay zero.
        if (contact.FixtureA.IsSensor || contact.FixtureB.IsSensor)
        {
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, a, b, Vector2.Zero, Vector2.Zero));
            return true;
        }

        contact.GetWorldManifold(out var normal, out var points);
        var n = normal.ToNumerics();
        if (OneWayLayerMask != 0 && PassesOneWay(contact, a, b, n))
        {
            // No CollisionEnter is recorded here, so listeners hear nothing of a platform that is
            // being passed through.
            passing.Add(contact);
            return true;
        }

        // The library's normal points from A to B; the event keeps it from B towards A.
        events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a, b, -n, points[0].ToNumerics()));
        return true;
    }

    private void OnEndContact(Contact contact)
    {
        // Runs before the sensor test so that solid contacts leave the set too; one left behind
        // would stay skipped if the library reused the object.
        passing.Remove(contact);
        if (!(contact.FixtureA.IsSensor || contact.FixtureB.IsSensor))
            return;
        if (contact.FixtureA.Tag is Collider a && contact.FixtureB.Tag is Collider b)
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, a, b, Vector2.Zero, Vector2.Zero));
    }

    private void OnPreSolve(Contact contact, ref Manifold oldManifold)
    {
        if (passing.Count > 0 && passing.Contains(contact))
        {
            // The library enables a contact again on each update, so this has to be repeated every
            // step.
            contact.Enabled = false;
            return;
        }

        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
            return;
        // Catches pairs that were set to ignore each other while already touching.
        if (Ignored(a, b))
        {
            contact.Enabled = false;
            return;
        }

        // A body that starts dropping through while already standing on the platform.
        if (OneWayLayerMask != 0 && (IsOneWay(a) && DropsThrough(b) || IsOneWay(b) && DropsThrough(a)))
        {
            // Once in the set, the contact stays skipped until it ends, even if PassThroughOneWay
            // is cleared halfway through the platform.
            passing.Add(contact);
            contact.Enabled = false;
        }
    }

    private bool IsOneWay(Collider c) => (OneWayLayerMask & (1 << c.SceneObject.Layer)) != 0;

    private static bool DropsThrough(Collider c) => c.AttachedBody is { PassThroughOneWay: true };

    /// <summary>
    /// Returns true when the solver should skip the contact. The normal is turned to point from
    /// platform to other body: for a level platform, a body on top gives a dot product of 1 with up
    /// and lands, while a side hit gives 0, below 0.5, and passes.
    /// </summary>
    private bool PassesOneWay(Contact contact, Collider a, Collider b, Vector2 normalAToB)
    {
        Collider platform, other;
        Vector2 platformToOther;
        if (IsOneWay(a) && !IsOneWay(b))
        {
            (platform, other, platformToOther) = (a, b, normalAToB);
        }
        else if (IsOneWay(b) && !IsOneWay(a))
        {
            (platform, other, platformToOther) = (b, a, -normalAToB);
        }
        else
        {
            // With no one-way collider, or two of them, the contact is solid.
            return false;
        }

        if (DropsThrough(other))
            return true;
        var platformBody = platform.Fixture!.Body;
        var angle = platformBody.Rotation;
        // Up turns with the platform: angle 0 gives (0, 1), a quarter turn counter-clockwise gives
        // (-1, 0).
        var up = new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        if (Vector2.Dot(platformToOther, up) < OneWayLandingCos)
            return true;
        var otherBody = other.Fixture!.Body;
        // Measured against the platform's own motion: a body rising at 2 on a platform rising at 2
        // has relative speed 0 and lands, while one rising at 5 passes.
        var relative = otherBody.LinearVelocity.ToNumerics() - platformBody.LinearVelocity.ToNumerics();
        return Vector2.Dot(relative, up) > OneWayRisingSpeed;
    }

    private void Dispatch(in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter:
            case PhysicsEventKind.TriggerExit:
                var enter = e.Kind == PhysicsEventKind.TriggerEnter;
                SendTrigger(e.A, e.B, enter);
                SendTrigger(e.B, e.A, enter);
                break;
            case PhysicsEventKind.CollisionEnter:
                SendCollision(new CollisionInfo(e.A, e.B, e.Normal, e.Point));
                SendCollision(new CollisionInfo(e.B, e.A, -e.Normal, e.Point));
                break;
        }
    }

    private static void SendTrigger(Collider self, Collider other, bool enter)
    {
        // An earlier listener may have destroyed this collider since the event was recorded.
        if (self.IsDestroyed)
            return;
        var owner = self.SceneObject;
        SendTriggerTo(owner, other, enter);
        var bodyObject = self.AttachedBody?.SceneObject;
        // Without the comparison, a collider on the same object as its body would notify that
        // object twice.
        if (bodyObject is not null && bodyObject != owner)
            SendTriggerTo(bodyObject, other, enter);
    }

    private static void SendTriggerTo(SceneObject target, Collider other, bool enter)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITriggerListener listener || !components[i].IsActiveAndEnabled)
                continue;
            // The filter swallows an exception only when the runtime reports it handled, and the
            // loop goes on to the next component; otherwise it propagates and ends the dispatch.
            try
            {
                if (enter)
                    listener.OnTriggerEnter(other);
                else
                    listener.OnTriggerExit(other);
            }
            catch (Exception e) when (target.Runtime.HandleCallbackException(e, enter ? nameof(ITriggerListener.OnTriggerEnter) : nameof(ITriggerListener.OnTriggerExit), Engine.Runtime.Runtime.Describe(components[i])))
            {
            }
        }
    }

    private static void SendCollision(in CollisionInfo info)
    {
        var self = info.Collider;
        if (self.IsDestroyed)
            return;
        var owner = self.SceneObject;
        SendCollisionTo(owner, info);
        var bodyObject = self.AttachedBody?.SceneObject;
        if (bodyObject is not null && bodyObject != owner)
            SendCollisionTo(bodyObject, info);
    }

    private static void SendCollisionTo(SceneObject target, in CollisionInfo info)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ICollisionListener listener || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                listener.OnCollisionEnter(info);
            }
            catch (Exception e) when (target.Runtime.HandleCallbackException(e, nameof(ICollisionListener.OnCollisionEnter), Engine.Runtime.Runtime.Describe(components[i])))
            {
            }
        }
    }
}
