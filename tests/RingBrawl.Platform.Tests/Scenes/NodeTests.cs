/*
 * Pins down how a Node derives its world placement from its own local values and those of its
 * ancestors, and how writing world values, reparenting and converting points behave. Nodes are
 * made inside a scene builder and captured in locals, then changed after the load. Results that
 * pass through rotations are mostly compared with a tolerance, because float rounding leaves small
 * residues.
 */
using System.Numerics;
using RingBrawl.Platform.Maths;
using RingBrawl.Platform.Scenes;
using RingBrawl.Platform.Tests.Support;

namespace RingBrawl.Platform.Tests.Scenes;

public class NodeTests
{
    /// <summary>
    /// The builder has to run before Load returns, as the captured nodes are handed out straight
    /// after; the null! values only satisfy the compiler until then.
    /// </summary>
    private static (Node Parent, Node Child) Pair()
    {
        Node parent = null!, child = null!;
        TestScenes.Load(scene =>
        {
            var p = scene.CreateObject("parent");
            parent = p.Node;
            child = p.CreateChild("child").Node;
        });
        return (parent, child);
    }

    public static TheoryData<string> AncestorChanges => ["grandparent moved", "grandparent turned", "grandparent scaled", "parent changed"];

    /// <summary>World values are kept between reads; whatever changes up the chain, the next read sees it.</summary>
    [Theory]
    [MemberData(nameof(AncestorChanges))]
    public void A_world_value_read_before_an_ancestor_changes_is_read_anew_after(string change)
    {
        Node grandparent = null!, parent = null!, other = null!, child = null!;
        TestScenes.Load(scene =>
        {
            var g = scene.CreateObject("grandparent");
            grandparent = g.Node;
            parent = g.CreateChild("parent").Node;
            child = parent.SceneObject.CreateChild("child").Node;
            other = scene.CreateObject("other").Node;
        });
        parent.LocalPosition = new Vector3(0f, 1f, 0f);
        child.LocalPosition = new Vector3(0f, 0f, 1f);
        // Away from the origin, so that moving the parent under this node gives a different world
        // position from before.
        other.Position = new Vector3(5f, 0f, 0f);
        // These reads make the node work out its world values before the change. Without them a
        // stale kept value could not show up below.
        _ = (child.Position, child.Rotation, child.LocalToWorld);

        switch (change)
        {
            case "grandparent moved":
                grandparent.LocalPosition = new Vector3(3f, 0f, 0f);
                break;
            case "grandparent turned":
                grandparent.LocalRotation = Geometry.FromEuler(0f, 90f, 0f);
                break;
            case "grandparent scaled":
                grandparent.LocalScale = new Vector3(2f);
                break;
            default:
                // Local values stay as they are, so the child goes from (0, 1, 1) to (5, 1, 1)
                // instead of holding its world position.
                parent.SetParent(other, keepWorldPlacement: false);
                break;
        }

        // Worked out by hand from the local values, the way a fresh walk up the chain does.
        var top = change == "parent changed" ? other : grandparent;
        // Matrices multiply from the child outwards because System.Numerics transforms row
        // vectors, while the rotations below multiply from the top inwards because a quaternion
        // product applies its right-hand factor first. For the scaled case, (0, 1, 1) becomes (0,
        // 2, 2).
        var expected = child.LocalMatrix * parent.LocalMatrix * top.LocalMatrix;
        Assert.True(Geometry.Approximately(expected.Translation, child.Position), $"{change}: {child.Position}");
        Assert.True(Geometry.Approximately(top.LocalRotation * parent.LocalRotation * child.LocalRotation, child.Rotation), $"{change}: {child.Rotation}");
        // No tolerance here: multiplying in another order or grouping inside Node could fail this
        // through rounding alone.
        Assert.Equal(expected, child.LocalToWorld);
    }

    [Fact]
    public void A_child_sits_in_its_parents_turned_and_scaled_frame()
    {
        var (parent, child) = Pair();
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.Rotation = Geometry.FromEuler(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);

        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The local (0, 0, 1) is scaled to (0, 0, 2), turned 90 degrees about Y to (2, 0, 0), then
        // moved by 10 to x = 12. Forward is only turned and keeps its length of one despite the
        // scale.
        Assert.True(Geometry.Approximately(new Vector3(12f, 0f, 0f), Round(child.Position)));
        Assert.True(Geometry.Approximately(new Vector3(1f, 0f, 0f), Round(child.Forward)));
    }

    [Fact]
    public void World_placement_written_on_a_child_reads_back_and_survives_reparenting()
    {
        var (parent, child) = Pair();
        parent.Position = new Vector3(1f, 2f, 3f);
        parent.Rotation = Geometry.FromEuler(30f, 45f, 10f);
        var target = new Vector3(-4f, 5f, 6f);
        var turn = Geometry.FromEuler(0f, 200f, 0f);

        child.Position = target;
        child.Rotation = turn;
        // With no second argument, SetParent keeps the world placement, so the local values must
        // be recalculated when the turned parent goes away.
        child.SetParent(null);

        Assert.True(Vector3.Distance(target, child.Position) < 1e-4f);
        Assert.True(Geometry.Angle(turn, child.Rotation) < 0.01f);
    }

    [Fact]
    public void Points_and_directions_convert_between_world_and_local_and_back()
    {
        var (parent, _) = Pair();
        parent.Position = new Vector3(3f, 0f, -2f);
        parent.Rotation = Geometry.FromEuler(0f, 60f, 0f);
        var point = new Vector3(1f, 2f, 3f);

        Assert.True(Vector3.Distance(point, parent.InverseTransformPoint(parent.TransformPoint(point))) < 1e-4f);
        Assert.True(Vector3.Distance(point, parent.InverseTransformDirection(parent.TransformDirection(point))) < 1e-4f);
    }

    [Fact]
    public void Translating_in_self_space_moves_along_the_nodes_own_forward()
    {
        var (parent, _) = Pair();
        parent.Rotation = Geometry.FromEuler(0f, 90f, 0f);

        // With no space given, the offset follows the node's own axes: after the 90 degree turn,
        // two units forward are two units along world X.
        parent.Translate(new Vector3(0f, 0f, 2f));

        Assert.True(Vector3.Distance(new Vector3(2f, 0f, 0f), parent.Position) < 1e-5f);
    }

    [Fact]
    public void A_node_cannot_become_its_own_descendants_child()
    {
        var (parent, child) = Pair();

        // Accepting this would close the parent chain into a loop, and a walk up to the root would
        // never end.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    /// <summary>
    /// Rounds away the tiny sine and cosine residue of a 90 degree turn before the comparison.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
