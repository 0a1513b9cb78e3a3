/*
 * Checks the transform tree: world and local values under a parent, rotation helpers, sibling
 * order and lookups, and which objects scene queries return. Most tests use positions that can be
 * worked out by hand and compare them through Near. The last one instead drives a small random
 * tree through thousands of operations and compares the engine's world matrices and change notices
 * with bookkeeping of its own.
 */
using System.Numerics;
using Quillmere.Engine;

namespace Quillmere.Tests.Engine;

public sealed class CoreTransformTests : IDisposable
{
    readonly TestGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Compares by distance, because rotations by 90 degrees leave tiny float remainders that exact
    /// equality would reject.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_a_rotated_scaled_parent()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2);
        var child = new SceneObject("Child", game.Scene, parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        Near(new Vector3(12, 0, 0), child.Position); // +Z of the parent is world +X, twice as long
        Near(Vector3.UnitX, child.Forward);
        // The child inherits a world scale of 2, so a point one world unit ahead lies at 0.5 in
        // its own space; doubling it gives 1.
        Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position + child.Forward) * 2f);

        // Four units along world -Z from the parent, divided by its scale of 2, make 2 along the
        // parent's +X.
        child.Position = new Vector3(10, 0, -4);
        Near(new Vector3(2, 0, 0), child.LocalPosition); // the parent's +X points to world -Z

        child.SetParent(null); // world pose stays
        Near(new Vector3(10, 0, -4), child.Position);
        // To keep its world size without the parent, the child takes the inherited factor into its
        // own scale: 1 * 2.
        Near(new Vector3(2), child.LocalScale);
        Assert.Equal(90f, child.EulerAngles.Y, 3);

        // Now the local numbers are kept and the world pose is what moves: (10, 0, -4) is read
        // afresh in the parent's space.
        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(10, 0, -4), child.LocalPosition);
    }

    [Fact]
    public void Look_at_rotate_and_rotate_around()
    {
        var t = new SceneObject("T").Transform;
        t.LookAt(new Vector3(0, 0, -5));
        Near(-Vector3.UnitZ, t.Forward);
        Near(Vector3.UnitY, t.Up);

        t.Rotation = Quaternion.Identity;
        t.Rotate(new Vector3(0, 90, 0));
        // After the yaw the object faces +X. A pitch of 90 about its own right axis points it
        // straight down, while the same turn about world X would leave Forward unchanged.
        t.Rotate(new Vector3(90, 0, 0)); // in its own space: pitch about its new right
        Near(-Vector3.UnitY, t.Forward);

        t.Rotation = Quaternion.Identity;
        t.Position = new Vector3(1, 0, 0);
        // A quarter turn about +Y takes +X to -Z, the same sense in which it takes +Z to +X.
        t.RotateAround(Vector3.Zero, Vector3.UnitY, 90f);
        Near(new Vector3(0, 0, -1), t.Position);
    }

    [Fact]
    public void Sibling_order_find_by_path_and_cycles()
    {
        var root = new SceneObject("Canvas");
        var a = root.Child("A");
        var b = root.Child("B");
        var deep = b.Child("Deep");
        b.Transform.SetAsFirstSibling();
        Assert.Equal(new[] { "B", "A" }, root.Transform.Children.Select(c => c.SceneObject.Name));
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        Assert.Same(deep.Transform, root.Transform.Find("B/Deep"));
        Assert.Same(deep, game.Scene.Find("Canvas/B/Deep"));
        Assert.Same(deep.Transform, root.Transform.FindDeep("Deep"));
        // Find follows a path from the direct children, so a bare name does not reach a
        // grandchild; FindDeep does.
        Assert.Null(root.Transform.Find("Deep"));
        Assert.Same(root.Transform, deep.Transform.Root);
        // Hanging the root below its own descendant would close a loop, and walks up to the root
        // would not end.
        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(deep.Transform));

        a.SetActive(false);
        // Find skips an inactive object, while FindAny still returns it.
        Assert.Null(game.Scene.Find("A"));
        Assert.Same(a, game.Scene.FindAny("A"));
    }

    sealed class Marker : Component { }

    [Fact]
    public void Queries_see_active_objects_unless_asked_and_tags_find_objects()
    {
        var on = new SceneObject("On") { Tag = "Customer" };
        on.AddComponent<Marker>();
        var off = new SceneObject("Off") { Tag = "Customer" };
        off.AddComponent<Marker>();
        off.SetActive(false);
        Assert.Single(game.Scene.FindObjectsOfType<Marker>());
        Assert.Equal(2, game.Scene.FindObjectsOfType<Marker>(includeInactive: true).Count);
        Assert.Equal(new[] { on }, game.Scene.FindAllWithTag("Customer"));
        // The search starts at the object itself, so even its own component is hidden while it is
        // off, unless inactive ones are asked for.
        Assert.Null(off.GetComponentInChildren<Marker>());
        Assert.NotNull(off.GetComponentInChildren<Marker>(includeInactive: true));
    }

    /// <summary>
    /// Random moves, reads, flag clears and re-parenting on a small tree: world poses match a fresh walk from the top,
    /// a move flags everything below it, and whatever had its world pose read since it was last told is told again.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Changes_reach_everything_below_however_the_tree_was_read(int seed)
    {
        // A fixed seed repeats the same sequence of operations, so the op number in a failure
        // message leads back to the same state.
        var rng = new Random(seed);
        var nodes = new List<Transform>();
        var told = new Dictionary<Transform, int>();
        // Nodes whose world pose was read since their last WorldChanged. Only these are owed a new
        // notice; one that nobody has read since may stay silent.
        var readSinceTold = new HashSet<Transform>();
        for (int i = 0; i < 14; i++)
        {
            // The parent is picked among the nodes made earlier, so the start is a single tree
            // under node 0 and has no loops.
            var parent = i == 0 ? null : nodes[rng.Next(i)];
            var t = new SceneObject("N" + i, game.Scene, parent).Transform;
            t.LocalPosition = new Vector3(rng.Next(-3, 4), rng.Next(-3, 4), rng.Next(-3, 4));
            told[t] = 0;
            // The handler is the only place that removes a node from the set, so a node's absence
            // later proves that its event fired.
            t.WorldChanged += () => { told[t]++; readSinceTold.Remove(t); };
            nodes.Add(t);
        }

        // Multiplies scale, rotation and translation, then the parents, in row-vector order. It
        // uses local values only and no stored world matrix, so it gives an independent answer.
        static Matrix4x4 Fresh(Transform t)
        {
            var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            return t.Parent == null ? local : local * Fresh(t.Parent);
        }
        IEnumerable<Transform> Below(Transform t) => nodes.Where(n => n.IsChildOf(t));

        for (int op = 0; op < 3000; op++)
        {
            var t = nodes[rng.Next(nodes.Count)];
            switch (rng.Next(6))
            {
                case 0:
                case 1:
                    // ToList takes the snapshot now. A lazy query would run after the move, when
                    // the handlers have already emptied the set, and would check nothing.
                    var stale = Below(t).Where(readSinceTold.Contains).ToList();
                    var before = Below(t).ToDictionary(n => n, n => told[n]);
                    if (rng.Next(2) == 0) t.LocalPosition += new Vector3(0.5f, 0, -0.25f);
                    else t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, rng.Next(360) * MathF.PI / 180f);
                    foreach (var n in Below(t)) Assert.True(n.HasChanged, $"{n.SceneObject.Name} not flagged at op {op}");
                    foreach (var n in stale) Assert.True(told[n] > before[n], $"{n.SceneObject.Name} not told at op {op}");
                    break;
                case 2:
                case 3:
                    Assert.Equal(Fresh(t), t.LocalToWorld);
                    // Working out a world matrix draws on the nodes above it, so those count as
                    // read too and are owed a notice at their next change.
                    foreach (var n in nodes.Where(n => t.IsChildOf(n))) readSinceTold.Add(n);
                    break;
                case 4:
                    // Clears the flag on one node only, leaving flagged and unflagged nodes mixed
                    // along a branch. A later move has to flag all of them whatever the mix.
                    t.HasChanged = false;
                    break;
                default:
                    var to = nodes[rng.Next(nodes.Count)];
                    // Skips targets below the node, which would make a loop, and its present
                    // parent, which would change nothing and so need not raise a notice.
                    if (to.IsChildOf(t) || to == t.Parent) break;
                    var moved = Below(t).Where(readSinceTold.Contains).ToList();
                    t.SetParent(to, worldPositionStays: false);
                    foreach (var n in Below(t)) Assert.True(n.HasChanged);
                    foreach (var n in moved) Assert.DoesNotContain(n, readSinceTold);
                    break;
            }
        }
    }
}
