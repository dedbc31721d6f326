/*
 * Checks that the world matrix a Transform keeps is renewed after every change that affects it.
 * Fresh works the matrix out again from the local values up the chain of parents, and the tests
 * compare it with LocalToWorld. A stale matrix can only show if it was read before the change, so
 * Tree and the random test read matrices on purpose between steps. Comparisons with Fresh are
 * exact, so both sides must multiply in the same order.
 */
using System.Numerics;
using CsCheck;
using Hollek.Engine.Scenes;
using Hollek.Engine.Tests.Support;

namespace Hollek.Engine.Tests.Scenes;

/// <summary>The kept world matrix must always be the one the chain of parents gives now.</summary>
public sealed class TransformTests : EngineTest
{
    /// <summary>
    /// Reads only local values and parents, never a kept matrix, so it can't repeat a stale one.
    /// System.Numerics uses row vectors: scale applies first, then rotation, then translation, and
    /// the parent's matrix stands on the right.
    /// </summary>
    private static Matrix4x4 Fresh(Transform t)
    {
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Fresh(t.Parent);
    }

    /// <summary>
    /// Root, Child and Grandchild form a chain whose world positions are (1, 2), (4, 2) and (4, 3).
    /// Other stands apart with scale 2, so that moving a branch under it changes size as well as
    /// place.
    /// </summary>
    private (Transform Root, Transform Child, Transform Grandchild, Transform Other) Tree()
    {
        var root = new GameObject(Runtime, "Root").Transform;
        var child = new GameObject(Runtime, "Child", root).Transform;
        var grandchild = new GameObject(Runtime, "Grandchild", child).Transform;
        var other = new GameObject(Runtime, "Other").Transform;
        root.LocalPosition = new Vector3(1, 2, 0);
        child.LocalPosition = new Vector3(3, 0, 0);
        grandchild.LocalPosition = new Vector3(0, 1, 0);
        other.LocalPosition = new Vector3(-10, 0, 0);
        other.LocalScale = new Vector3(2, 2, 1);
        // Read once, so that every matrix is kept before the change under test.
        foreach (var t in new[] { root, child, grandchild, other }) _ = t.LocalToWorld;
        return (root, child, grandchild, other);
    }

    [Fact]
    public void Moving_turning_or_scaling_a_parent_moves_every_kept_matrix_below_it()
    {
        var (root, child, grandchild, _) = Tree();
        // Changes only the top of the chain. The grandchild goes from (4, 3) to (9, 3), two levels
        // below the node that was set.
        root.LocalPosition += new Vector3(5, 0, 0);
        Assert.Equal(new Vector3(9, 3, 0), grandchild.Position);
        root.Rotate(90f);
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
        Assert.Equal(Fresh(child), child.LocalToWorld);
        root.LocalScale = new Vector3(-1, 1, 1);
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
        // Now the middle node changes: the one below must follow, and the root above must keep its
        // matrix.
        child.LocalPosition = Vector3.Zero;
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
        Assert.Equal(Fresh(root), root.LocalToWorld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Re_parenting_moves_the_kept_matrices_of_the_moved_branch(bool worldPositionStays)
    {
        var (_, child, grandchild, other) = Tree();
        var before = grandchild.Position;
        child.SetParent(other, worldPositionStays);
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
        // Keeping the world position means working out new local values, which brings rounding,
        // hence the tolerance. Otherwise the local values stay: (3, 0) + (0, 1) = (3, 1), doubled
        // to (6, 2) and moved by -10 gives (-4, 2).
        if (worldPositionStays) Assert.True(Vector3.Distance(before, grandchild.Position) < 1e-4f);
        else Assert.Equal(new Vector3(-4, 2, 0), grandchild.Position);
        // Moves the new parent after the change, which shows that the branch now follows it.
        other.LocalPosition = Vector3.Zero;
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
        child.SetParent(null, worldPositionStays);
        Assert.Equal(Fresh(grandchild), grandchild.LocalToWorld);
    }

    [Fact]
    public void A_copy_under_another_parent_has_its_own_world_matrix()
    {
        var (_, child, _, other) = Tree();
        var copy = Runtime.Instantiate(child.GameObject, other);
        var copiedGrandchild = copy.Transform.GetChild(0);
        Assert.Equal(Fresh(copiedGrandchild), copiedGrandchild.LocalToWorld);
        // The copy's matrices were read just above, so this move has to reach kept ones in the
        // copied branch too.
        other.LocalPosition = new Vector3(0, -3, 0);
        Assert.Equal(Fresh(copiedGrandchild), copiedGrandchild.LocalToWorld);
    }

    [Fact]
    public void Any_run_of_moves_and_re_parentings_keeps_every_matrix_true()
    {
        // One step: which node, what kind of change, a target node where -1 stands for no parent,
        // and two numbers used as coordinates, angle, scale or flag.
        var step =
            from who in Gen.Int[0, 4]
            from kind in Gen.Int[0, 4]
            from to in Gen.Int[-1, 4]
            from x in Gen.Float[-5f, 5f]
            from y in Gen.Float[-5f, 5f]
            select (who, kind, to, x, y);
        step.Array[1, 30].Sample(steps =>
        {
            var nodes = Enumerable.Range(0, 5).Select(i => new GameObject(Runtime, "N" + i).Transform).ToArray();
            foreach (var (who, kind, to, x, y) in steps)
            {
                var t = nodes[who];
                switch (kind)
                {
                    case 0: t.LocalPosition = new Vector3(x, y, 0); break;
                    case 1: t.Rotate(x * 30f); break;
                    // A scale of 0 has no inverse, and a world position could then not be turned
                    // back into a local one below this node.
                    case 2: t.LocalScale = new Vector3(x == 0 ? 1 : x, 1, 1); break;
                    case 3 when to < 0: t.SetParent(null, y > 0); break;
                    // The guard keeps the tree free of cycles. If the target lies below t, the
                    // step falls through to default and sets a world position instead.
                    case 3 when !nodes[to].IsChildOf(t): t.SetParent(nodes[to], y > 0); break;
                    default: t.Position = new Vector3(x, y, 0); break;
                }
                // Read some of them, so that kept and forgotten matrices mix as in a real frame.
                for (var i = 0; i < nodes.Length; i++)
                    if (((int)(x * 10) + i) % 2 == 0) _ = nodes[i].LocalToWorld;
            }
            foreach (var n in nodes) Assert.Equal(Fresh(n), n.LocalToWorld);
            // All samples share one runtime, so the nodes are destroyed and a frame run to clear
            // them before the next sample. For the same reason the samples run on a single thread.
            foreach (var n in nodes) n.GameObject.Destroy();
            Host.RunFrames(1);
        }, iter: 300, threads: 1);
    }
}
