/*
 * Pins down the transform hierarchy: how local poses combine into world poses, what reparenting
 * does to them, how siblings are ordered and how descendants are searched. Each test builds a
 * small tree in a fresh runtime and reads the results straight after setting values, without
 * stepping a frame. Hand-worked poses are compared through Near with a small tolerance, while the
 * matrix tests demand exact equality with a product computed here, and the last one compares raw
 * bits through the Bits helpers.
 */
using System.Numerics;
using Engine.Runtime;

namespace Engine.Tests.Runtime;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_pose_composes_parents_and_flips_with_negative_scale()
    {
        var (runtime, _) = TestRuntime.Create();
        var parent = runtime.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(-1, 1, 1);
        var child = runtime.CreateObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(2, 1, 0);
        // The parent's scale applies before its translation: x is 10 + (-1 * 2) = 8, and y stays
        // 1.
        Near(new Vector3(8, 1, 0), child.Transform.Position);
        Near(new Vector3(-1, 1, 1), child.Transform.LossyScale);

        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        parent.Transform.LocalScale = Vector3.One;
        // A quarter turn about Z takes the local offset (2, 1) to (-1, 2); adding the parent's
        // (10, 0) gives (9, 2). The same turn points the child's right axis along +Y.
        Near(new Vector3(9, 2, 0), child.Transform.Position);
        Near(Vector3.UnitY, child.Transform.Right);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f)]
    [InlineData(0f, -1f, 1f, 1f)]
    [InlineData(0.7f, 1f, 1f, 1f)]
    [InlineData(-2.1f, -1f, 2.5f, 0.5f)]
    [InlineData(3.14159f, 0f, -3f, 1f)]
    public void World_matrix_is_scale_then_rotation_then_translation_under_the_parent(float angle, float sx, float sy, float sz)
    {
        var (runtime, _) = TestRuntime.Create();
        var parent = runtime.CreateObject("p");
        parent.Transform.LocalPosition = new Vector3(-4.5f, 7.25f, 0f);
        parent.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -angle / 3f);
        parent.Transform.LocalScale = new Vector3(sy, sx, 1f);
        var child = runtime.CreateObject("c", parent.Transform);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        var scale = new Vector3(sx, sy, sz);
        var position = new Vector3(1.5f, -2.75f, 0.5f);
        child.Transform.LocalRotation = rotation;
        child.Transform.LocalScale = scale;
        child.Transform.LocalPosition = position;

        // System.Numerics multiplies row vectors, so the leftmost factor acts first: scale, then
        // rotation, then translation. For the same reason the child's local matrix stands to the
        // left of the parent's in the world product.
        var parentLocal = Matrix4x4.CreateScale(parent.Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(parent.Transform.LocalRotation) *
            Matrix4x4.CreateTranslation(parent.Transform.LocalPosition);
        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(child.Transform.LocalRotation) * Matrix4x4.CreateTranslation(position);
        Assert.Equal(parentLocal, parent.Transform.LocalToWorld);
        // There is no tolerance here, so a change to the order or grouping of the engine's
        // arithmetic can fail this test even if the pose looks the same.
        Assert.Equal(local * parentLocal, child.Transform.LocalToWorld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_or_drops_the_world_pose(bool keep)
    {
        var (runtime, _) = TestRuntime.Create();
        var a = runtime.CreateObject("a");
        a.Transform.Position = new Vector3(5, 5, 0);
        var b = runtime.CreateObject("b");
        b.Transform.Position = new Vector3(1, 2, 0);
        b.Transform.SetParent(a.Transform, keep);
        // With no parent, b has the local position (1, 2, 0). Keeping the world pose leaves it
        // there in the world; dropping it reuses those numbers as an offset from a, giving (5 + 1,
        // 5 + 2, 0).
        Near(keep ? new Vector3(1, 2, 0) : new Vector3(6, 7, 0), b.Transform.Position);
        Assert.Same(a.Transform, b.Transform.Parent);
    }

    [Fact]
    public void Sibling_index_moves_children_and_parenting_into_a_descendant_fails()
    {
        var (runtime, _) = TestRuntime.Create();
        var root = runtime.CreateObject("root");
        var names = new[] { "x", "y", "z" }.Select(n => runtime.CreateObject(n, root.Transform)).ToArray();
        names[2].Transform.SetAsFirstSibling();
        Assert.Equal(["z", "x", "y"], root.Transform.Children.Select(c => c.SceneObject.Name));
        // The index is the final place in the list: moving z to 1 turns z x y into x z y.
        names[2].Transform.SetSiblingIndex(1);
        Assert.Equal(["x", "z", "y"], root.Transform.Children.Select(c => c.SceneObject.Name));
        // Here x is a child of root, so accepting it as root's parent would close a cycle in the
        // tree.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(names[0].Transform));
    }

    [Theory]
    [InlineData(false, "near")]
    [InlineData(true, "deep")]
    public void Find_descendant_breadth_or_depth_first(bool depthFirst, string expectedParent)
    {
        var (runtime, _) = TestRuntime.Create();
        var root = runtime.CreateObject("root");
        var deep = runtime.CreateObject("deep", root.Transform);
        var deeper = runtime.CreateObject("x", deep.Transform);
        // This target lies three levels down but in the first branch, while the one under near
        // lies two levels down in the second. Breadth first therefore meets near's target first,
        // and depth first meets this one.
        runtime.CreateObject("target", deeper.Transform);
        var near = runtime.CreateObject("near", root.Transform);
        runtime.CreateObject("target", near.Transform);

        var found = root.FindDescendant("target", depthFirst)!;
        var parent = found.Transform.Parent!.SceneObject.Name;
        // The deep target's direct parent is "x", so it is mapped back to the name of its branch.
        Assert.Equal(expectedParent, parent == "x" ? "deep" : parent);
        Assert.Same(near, root.FindDescendant(n => n.EndsWith("ear")));
        // The search covers descendants only; the object it starts from is not a match for its own
        // name.
        Assert.Null(root.FindDescendant("root"));
    }

    [Theory]
    [InlineData(float.NegativeZero, float.NegativeZero, float.NegativeZero, 0f, 1f)]
    [InlineData(-3.5f, float.NegativeZero, 2f, 0.7f, -1f)]
    [InlineData(1e-40f, -1f, 0f, -2.1f, 2.5f)]
    [InlineData(float.NaN, 1f, 2f, 0f, 1f)]
    [InlineData(float.PositiveInfinity, -2f, 0f, 0f, 1f)]
    [InlineData(4f, 5f, 0f, 0f, float.NegativeInfinity)]
    public void Pose_under_a_parent_at_the_origin_has_the_bits_of_the_full_product(float x, float y, float z, float angle, float sx)
    {
        var (runtime, _) = TestRuntime.Create();
        var parent = runtime.CreateObject("p");
        var child = runtime.CreateObject("c", parent.Transform);
        // The twin has the child's local pose but no parent, so its world matrix supplies the
        // plain local matrix for the expected product.
        var twin = runtime.CreateObject("twin");
        var position = new Vector3(x, y, z);
        foreach (var t in new[] { child.Transform, twin.Transform })
        {
            t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
            t.LocalScale = new Vector3(sx, 1f, 1f);
            t.LocalPosition = position;
        }

        // The passes run with the parent at the origin, then at (1.25, -3, 0), then at the origin
        // again, so a shortcut taken for an unmoved parent must switch off and on without changing
        // a bit.
        for (var moved = 0; moved < 3; moved++)
        {
            var parentWorld = parent.Transform.LocalToWorld;
            Assert.Equal(Bits(twin.Transform.LocalToWorld * parentWorld), Bits(child.Transform.LocalToWorld));

            Matrix4x4.Invert(parentWorld, out var inverse);
            child.Transform.Position = position;
            Assert.Equal(Bits(Vector3.Transform(position, inverse)), Bits(child.Transform.LocalPosition));
            // Setting the world position above has rewritten the local one. It is put back because
            // the next pass compares the child with the twin, which still holds this value.
            child.Transform.LocalPosition = position;

            // The same off the origin, and back on it.
            parent.Transform.LocalPosition = moved == 0 ? new Vector3(1.25f, -3f, 0f) : Vector3.Zero;
        }
    }

    /// <summary>
    /// Comparing integers tells -0 from 0, which float equality treats as equal, and lets NaN
    /// results be compared by their exact pattern.
    /// </summary>
    private static int[] Bits(Matrix4x4 m) =>
        System.Runtime.InteropServices.MemoryMarshal.Cast<Matrix4x4, int>(new ReadOnlySpan<Matrix4x4>(in m)).ToArray();

    private static int[] Bits(Vector3 v) => [BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z)];
}
