/*
 * Checks the geometry of transforms: axes and angles, poses inherited from parents, the root of a
 * chain, and the version number that tells of a change. Most of it concerns values that depend on
 * ancestors, so the tests move or reparent one link and read another further down. Hierarchies are
 * built after the world exists and need no stepping, because changes are visible at once.
 */
namespace Howlwood.Engine.Tests;

public class TransformTests
{
    /// <summary>
    /// Float rotations rarely land exactly on the expected value, so positions count as equal
    /// within 0.0001 units.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Three transforms, each the parent of the next.</summary>
    private static (Transform Top, Transform Middle, Transform Leaf) Chain()
    {
        var top = new GameObject("top").Transform;
        var middle = new GameObject("middle", top).Transform;
        return (top, middle, new GameObject("leaf", middle).Transform);
    }

    [Fact]
    public void A_positive_yaw_turns_forward_to_the_right_and_a_positive_pitch_looks_down()
    {
        using var w = new TestWorld();
        var t = new GameObject("t").Transform;
        // Taken before the turn, since Right turns along with the transform.
        var right = t.Right;
        t.Rotate(0, 90, 0);
        Near(right, t.Forward);
        t.Rotation = MathX.Euler(30, 0, 0);
        // A pitch of 30 degrees gives a forward Y of -sin 30 = -0.5; the bound leaves room for
        // rounding.
        Assert.True(t.Forward.Y < -0.49f);
    }

    /// <summary>
    /// The row with 270 shows that yaw reads back from 0 to 360 and not as -90.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(45, 135, 15)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var e = MathX.ToEuler(MathX.Euler(x, y, z));
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_reparented()
    {
        using var w = new TestWorld();
        var parent = new GameObject("p").Transform;
        var child = new GameObject("c", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        parent.Position = new Vector3(5, 0, 0);
        parent.Rotate(0, 90, 0);
        Near(new Vector3(5, 0, 0) + 2 * parent.Forward, child.Position);
        var before = child.Position;
        // SetParent keeps the world pose, so it must rewrite the local one: the child's local
        // position was (0, 0, 2) under a turned parent.
        child.SetParent(null);
        Near(before, child.Position);
        Assert.Null(child.Parent);
    }

    [Fact]
    public void A_child_read_now_and_then_follows_a_parent_moved_every_time()
    {
        using var w = new TestWorld();
        var (parent, child, grandchild) = Chain();
        child.LocalPosition = new Vector3(0, 0, 1);
        grandchild.LocalPosition = new Vector3(0, 1, 0);
        // The child is read at 2, 4 and 6 and the grandchild at 3 and 6, so moves pile up unread
        // in between. A cached world position that missed one of them would fail here.
        for (int i = 1; i <= 6; i++)
        {
            parent.Position = new Vector3(i, 0, 0);
            if (i % 2 == 0) Near(new Vector3(i, 0, 1), child.Position);
            if (i % 3 == 0) Near(new Vector3(i, 1, 1), grandchild.Position);
        }
        var late = new GameObject("late", parent).Transform;
        parent.Position = new Vector3(9, 0, 0);
        Near(new Vector3(9, 0, 0), late.Position);
        // Nine from the parent, z = 1 from the child and y = 1 from the grandchild's own offset.
        Near(new Vector3(9, 1, 1), grandchild.Position);
    }

    [Fact]
    public void The_root_follows_every_change_of_parent_up_the_chain()
    {
        using var w = new TestWorld();
        var (top, middle, leaf) = Chain();
        Assert.Same(top, leaf.Root);
        var other = new GameObject("other").Transform;
        top.SetParent(other);
        // Only the top was given a parent, yet the leaf two levels below must see the new root.
        Assert.Same(other, leaf.Root);
        middle.SetParent(null);
        Assert.Same(middle, leaf.Root);
        Assert.Same(other, top.Root);
        leaf.SetParent(null);
        Assert.Same(leaf, leaf.Root);
        Assert.Same(middle, middle.Root);
    }

    [Fact]
    public void A_transform_shows_a_new_version_whenever_it_or_any_parent_changes()
    {
        using var w = new TestWorld();
        var (root, leg, paw) = Chain();
        var seen = new HashSet<long> { paw.Version };
        // Add returns false for a value already in the set, so this demands a version never seen
        // before, not merely one different from the last, and it also remembers the new one.
        void Changed(string what) => Assert.True(seen.Add(paw.Version), what);
        root.Position = new Vector3(1, 0, 0);
        Changed("the root moved");
        root.Position = new Vector3(2, 0, 0);
        Changed("the root moved again before anything was read");
        leg.Rotate(0, 30, 0);
        Changed("the middle turned");
        _ = paw.Position;
        Assert.False(seen.Add(paw.Version), "reading changes nothing");
        paw.SetParent(null);
        Changed("it left its parents");
        root.Position = Vector3.Zero;
        Assert.False(seen.Add(paw.Version), "its old root no longer moves it");
        // The local offsets are zero, so the leg's turn did not shift the paw. It stays at (2, 0,
        // 0), where the root stood when the paw was detached, although the root has since moved to
        // zero.
        Near(new Vector3(2, 0, 0), paw.Position);
    }

    [Fact]
    public void Look_at_points_forward_at_the_target()
    {
        using var w = new TestWorld();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1, 2, 3);
        t.LookAt(new Vector3(4, 2, 7));
        // The target lies (3, 0, 4) away, at the same height, so forward is (0.6, 0, 0.8) and up
        // stays vertical.
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.Forward);
        Near(Vector3.UnitY, t.Up);
    }
}
