using Engine.Runtime;

namespace Engine.Physics;

// Colliders without a body component (the tiles: most of the world's colliders) have a static body of their
// own that follows their object when the game moves it. Their transforms and the pose stamps last seen sit
// side by side here, so the step's check reads one transform each and touches a collider only when its
// object moved. Moved ones are placed in the world's collider order, the order the tree has always been
// given them (the tree's shape, and so the order queries report in, depends on it).
public sealed partial class PhysicsWorld
{
    private static readonly Comparison<Collider> ByListIndex = static (a, b) => a.ListIndex.CompareTo(b.ListIndex);

    private readonly List<Collider> ownMoved = new();
    private Transform[] ownTransforms = new Transform[64];
    private int[] ownStamps = new int[64];
    private Collider[] ownColliders = new Collider[64];
    private int ownCount;

    private void TrackOwn(Collider c)
    {
        if (ownCount == ownColliders.Length)
        {
            Array.Resize(ref ownTransforms, ownCount * 2);
            Array.Resize(ref ownStamps, ownCount * 2);
            Array.Resize(ref ownColliders, ownCount * 2);
        }

        c.OwnSlot = ownCount;
        ownTransforms[ownCount] = c.Transform;
        // No stamp yet: the first step compares the pose.
        ownStamps[ownCount] = -1;
        ownColliders[ownCount] = c;
        ownCount++;
    }

    private void UntrackOwn(Collider c)
    {
        var slot = c.OwnSlot;
        if (slot < 0)
            return;
        var last = --ownCount;
        ownTransforms[slot] = ownTransforms[last];
        ownStamps[slot] = ownStamps[last];
        ownColliders[slot] = ownColliders[last];
        ownColliders[slot].OwnSlot = slot;
        ownTransforms[last] = null!;
        ownColliders[last] = null!;
        c.OwnSlot = -1;
    }

    private void FollowMovedOwnBodies()
    {
        for (var i = 0; i < ownCount; i++)
        {
            var stamp = ownTransforms[i].PoseStamp;
            if (stamp == ownStamps[i])
                continue;
            ownStamps[i] = stamp;
            ownMoved.Add(ownColliders[i]);
        }

        if (ownMoved.Count == 0)
            return;
        if (ownMoved.Count > 1)
            ownMoved.Sort(ByListIndex);
        for (var i = 0; i < ownMoved.Count; i++)
        {
            var c = ownMoved[i];
            var (position, angle) = PhysicsBody.PoseOf(c.Transform);
            if (position == c.OwnSyncedPosition && angle == c.OwnSyncedAngle)
                continue;
            var own = c.OwnBody!;
            own.SetTransform(position.ToAether(), angle);
            NoteGeometry(own);
            c.OwnSyncedPosition = position;
            c.OwnSyncedAngle = angle;
        }

        ownMoved.Clear();
    }
}
