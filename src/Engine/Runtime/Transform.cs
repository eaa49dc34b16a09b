using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Engine.Runtime;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and its ordered children.
/// World values are derived from the chain of parents and cached until a local value above changes.
/// A negative x or z scale mirrors the object (the game uses it for facing).
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool dirty;
    // The world matrix is the identity bit for bit (a pool's group, a scene's holder): a child's pose then needs
    // no product and no inverse (see IdentityPlus).
    private bool worldIsIdentity = true;
    // The inverse lives apart, made for the few transforms that are asked for it: a transform sits on every
    // walk's path, and 64 more bytes each spread the walks over more memory.
    private StrongBox<Matrix4x4>? inverse;
    private bool inverseKnown;
    private bool invertible;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public Transform Root => Parent is null ? this : Parent.Root;

    /// <summary>
    /// Moves on whenever the world pose may have changed (a local value here or above, or the parent).
    /// Reading the pose does not move it, so a watcher that read the pose and kept the stamp knows the pose is
    /// the same while the stamp is: a change always finds this transform clean since that read, and marks it.
    /// </summary>
    internal int PoseStamp { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (dirty)
            {
                var local = LocalMatrix();
                if (Parent is null)
                {
                    world = local;
                }
                else
                {
                    var parentWorld = Parent.LocalToWorld;
                    world = Parent.worldIsIdentity && AllFinite(local) ? IdentityPlus(local) : local * parentWorld;
                }

                worldIsIdentity = IsIdentityBits(world);
                dirty = false;
                inverseKnown = false;
            }

            return world;
        }
    }

    // Scale, then rotation, then translation, built in place: the two matrix products this stands for add
    // nothing but zeros, and a moving object pays for this every time it is read after a move.
    private Matrix4x4 LocalMatrix()
    {
        var m = localRotation == Quaternion.Identity ? Matrix4x4.Identity : Matrix4x4.CreateFromQuaternion(localRotation);
        if (localScale != Vector3.One)
        {
            m.M11 *= localScale.X;
            m.M12 *= localScale.X;
            m.M13 *= localScale.X;
            m.M21 *= localScale.Y;
            m.M22 *= localScale.Y;
            m.M23 *= localScale.Y;
            m.M31 *= localScale.Z;
            m.M32 *= localScale.Z;
            m.M33 *= localScale.Z;
        }

        m.M41 = localPosition.X;
        m.M42 = localPosition.Y;
        m.M43 = localPosition.Z;
        return m;
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the local scales up the chain (rotations ignored).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    /// <summary>2D position in world units (x, y).</summary>
    public Vector2 Position2D
    {
        get
        {
            var p = Position;
            return new Vector2(p.X, p.Y);
        }

        set => Position = new Vector3(value, Position.Z);
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // The inverse is kept with the matrix it inverts: pooled objects under a still parent are placed by it
        // every step.
        var m = LocalToWorld;
        if (worldIsIdentity && float.IsFinite(worldPoint.X) && float.IsFinite(worldPoint.Y) && float.IsFinite(worldPoint.Z))
            return worldPoint + Vector3.Zero;
        if (!inverseKnown)
        {
            inverse ??= new StrongBox<Matrix4x4>();
            invertible = Matrix4x4.Invert(m, out inverse.Value);
            inverseKnown = true;
        }

        return invertible ? Vector3.Transform(worldPoint, inverse!.Value) : Vector3.Zero;
    }

    public Transform GetChild(int index) => children[index];

    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t.Parent)
        {
            if (t == other)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Moves this transform under <paramref name="parent"/> (null: to the root of its scene), last among
    /// the siblings. With <paramref name="keepWorldPose"/> the world position, rotation and scale stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
            return;
        if (IsInDyingTree(this) || (parent is not null && IsInDyingTree(parent)))
        {
            SceneObject.Runtime.Log.Warning($"\"{SceneObject.Path}\" is not moved: it or its new parent is being destroyed.");
            return;
        }

        if (parent is not null && parent.IsChildOf(this))
            throw new InvalidOperationException($"Cannot put \"{SceneObject.Name}\" under its own descendant \"{parent.SceneObject.Name}\".");

        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;
        var wasActive = SceneObject.ActiveInHierarchy;

        if (Parent is null)
            SceneObject.Scene?.RemoveRoot(SceneObject);
        else
            Parent.RemoveChild(this);

        Parent = parent;
        if (parent is null)
        {
            SceneObject.Runtime.Scenes.AddRoot(SceneObject, SceneObject.Scene);
        }
        else
        {
            parent.children.Add(this);
            SceneObject.SetSceneRecursive(parent.SceneObject.Scene);
        }

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
            MarkDirty();
            Rotation = rotation;
            Position = position;
        }
        else
        {
            MarkDirty();
        }

        if (wasActive != SceneObject.ActiveInHierarchy)
            SceneObject.Runtime.Objects.RefreshHierarchy(SceneObject);
    }

    internal void DetachForDestroy()
    {
        if (Parent is not null)
        {
            Parent.RemoveChild(this);
            Parent = null;
        }
    }

    // Searched from the end: pooled items come and go at the end of their group's children.
    private void RemoveChild(Transform child)
    {
        var index = children.LastIndexOf(child);
        if (index >= 0)
            children.RemoveAt(index);
    }

    private static bool IsInDyingTree(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            if (p.SceneObject.IsBeingDestroyed)
                return true;
        }

        return false;
    }

    // What a product with the exact identity gives for finite values: every element plus one positive zero term,
    // so the same bits, with a negative zero turned positive. Infinities and NaN take the product (they spread).
    private static Matrix4x4 IdentityPlus(Matrix4x4 m) => m + default(Matrix4x4);

    private static bool AllFinite(in Matrix4x4 m)
    {
        var rows = MemoryMarshal.Cast<Matrix4x4, Vector128<int>>(new ReadOnlySpan<Matrix4x4>(in m));
        var exponent = Vector128.Create(0x7f800000);
        return !Vector128.EqualsAny(rows[0] & exponent, exponent) && !Vector128.EqualsAny(rows[1] & exponent, exponent)
            && !Vector128.EqualsAny(rows[2] & exponent, exponent) && !Vector128.EqualsAny(rows[3] & exponent, exponent);
    }

    private static bool IsIdentityBits(in Matrix4x4 m)
    {
        var rows = MemoryMarshal.Cast<Matrix4x4, Vector128<int>>(new ReadOnlySpan<Matrix4x4>(in m));
        var identity = Matrix4x4.Identity;
        var ids = MemoryMarshal.Cast<Matrix4x4, Vector128<int>>(new ReadOnlySpan<Matrix4x4>(in identity));
        return rows[0] == ids[0] && rows[1] == ids[1] && rows[2] == ids[2] && rows[3] == ids[3];
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private void MarkDirty()
    {
        if (dirty)
            return;
        dirty = true;
        PoseStamp++;
        for (var i = 0; i < children.Count; i++)
            children[i].MarkDirty();
    }
}
