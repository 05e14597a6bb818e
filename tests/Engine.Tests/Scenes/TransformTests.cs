/*
 * Pins down the conventions of Transform and EulerAngles with worked numbers. A yaw of 90 turns
 * forward, (0, 0, 1), to (1, 0, 0), and a positive pitch tips it down. A parent applies its scale
 * first, then its rotation, then its position. Vectors are compared through VectorAssert.Near and
 * matrices through Near where rotations leave rounding errors, while exact equality is kept for
 * values that are stored or chosen and not computed.
 */
using System.Numerics;

namespace Engine.Tests.Scenes;

public sealed class TransformTests : HeadlessTest
{
    [Fact]
    public void Re_parenting_keeps_the_world_placement_when_asked_and_the_local_one_otherwise()
    {
        var parent = Placed("parent", new Vector3(1, 2, 3), new Vector3(0, 90, 0), 2f);
        var kept = Placed("kept", new Vector3(5, 0, 0), new Vector3(0, 45, 0), 1f);
        var moved = Placed("moved", new Vector3(5, 0, 0), new Vector3(0, 45, 0), 1f);

        // Both children start with the same placement, so any difference between them afterwards
        // comes from the flag alone.
        kept.SetParent(parent, worldPositionStays: true);
        moved.SetParent(parent, worldPositionStays: false);

        VectorAssert.Near(new Vector3(5, 0, 0), kept.Position);
        VectorAssert.Near(new Vector3(0, 45, 0), kept.EulerAngles);
        VectorAssert.Near(Vector3.One, kept.LossyScale);
        // The world yaw of 45 less the parent's 90 is -45, which is reported as 315.
        VectorAssert.Near(new Vector3(0, 315, 0), kept.LocalEulerAngles);
        Assert.Equal(new Vector3(5, 0, 0), moved.LocalPosition);
        // The parent's scale doubles the local offset (5, 0, 0) to (10, 0, 0), and its yaw of 90
        // turns that to (0, 0, -10).
        VectorAssert.Near(new Vector3(1, 2, 3) + new Vector3(0, 0, -10), moved.Position);
        VectorAssert.Near(new Vector3(0, 135, 0), moved.EulerAngles);
        Assert.Same(parent, moved.Parent);
        Assert.Equal(1, moved.GetSiblingIndex());

        // When the flag is left out the world placement is kept, so moved stays at (1, 2, -7)
        // instead of jumping back to (5, 0, 0).
        moved.SetParent(null);
        VectorAssert.Near(new Vector3(1, 2, -7), moved.Position);
        Assert.Contains(moved.SceneObject, SceneManager.ActiveScene.RootObjects);
        // kept is still a child of parent, so this call would close a loop in the hierarchy.
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(kept));
    }

    [Fact]
    public void Points_and_directions_pass_through_the_whole_chain_of_parents()
    {
        var root = Placed("root", new Vector3(10, 0, 0), new Vector3(0, 90, 0), 2f);
        var child = Placed("child", new Vector3(0, 1, 0), new Vector3(90, 0, 0), 1f);
        child.SetParent(root, worldPositionStays: false);

        // The child's pitch tips its forward point straight down, onto the root's origin once the
        // child's offset (doubled by the root's scale) is added.
        VectorAssert.Near(new Vector3(10, 2, 0), child.Position);
        VectorAssert.Near(new Vector3(10, 0, 0), child.TransformPoint(new Vector3(0, 0, 1)));
        // (1, 1, 0) is scaled to (2, 2, 0), turned by the yaw to (0, 2, -2) and then moved by (10,
        // 0, 0).
        VectorAssert.Near(new Vector3(10, 2, -2), root.TransformPoint(new Vector3(1, 1, 0)));
        VectorAssert.Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.TransformPoint(new Vector3(0, 0, 1))));
        // Directions ignore scale and position: the result has length 1 although the root scales
        // by 2.
        VectorAssert.Near(new Vector3(0, -1, 0), child.TransformDirection(Vector3.UnitZ));
        VectorAssert.Near(new Vector3(0, -1, 0), child.Forward);
        VectorAssert.Near(new Vector3(1, 0, 0), child.Up);
        VectorAssert.Near(new Vector3(0, 0, -1), child.Right);
        VectorAssert.Near(Vector3.UnitZ, child.InverseTransformDirection(child.TransformDirection(Vector3.UnitZ)));
        var identity = child.LocalToWorldMatrix * child.WorldToLocalMatrix;
        // Rounding can keep the product of a matrix and its inverse from being exact, so each
        // element may be off by up to 1e-4.
        Assert.True(Matrix4x4.Identity.Equals(identity) || Near(identity, Matrix4x4.Identity), $"{identity}");

        root.LocalPosition = new Vector3(20, 0, 0);
        // The child's position was already read above, so this shows that a later move of the root
        // still reaches it.
        VectorAssert.Near(new Vector3(20, 2, 0), child.Position);
    }

    [Fact]
    public void World_values_once_read_follow_every_later_change_of_an_ancestor_or_of_the_hierarchy()
    {
        var track = Placed("track", new Vector3(0, 0, 10), Vector3.Zero, 1f);
        var section = Placed("section", new Vector3(0, 0, 5), Vector3.Zero, 1f);
        var piece = Placed("piece", new Vector3(1, 0, 0), Vector3.Zero, 1f);
        section.SetParent(track, worldPositionStays: false);
        piece.SetParent(section, worldPositionStays: false);
        // Each world value is read once before anything changes, so a stored result that was not
        // renewed would show up as a wrong answer further down.
        VectorAssert.Near(new Vector3(1, 0, 15), piece.Position);
        VectorAssert.Near(Vector3.Zero, piece.EulerAngles);
        VectorAssert.Near(Vector3.One, piece.LossyScale);

        track.LocalEulerAngles = new Vector3(0, 90, 0);
        track.LocalScale = new Vector3(2f);

        // In track's space piece lies at (1, 0, 5). Doubled that is (2, 0, 10), the yaw of 90
        // turns it to (10, 0, -2), and track's own position adds 10 on z.
        VectorAssert.Near(new Vector3(10, 0, 8), piece.Position);
        VectorAssert.Near(new Vector3(0, 90, 0), piece.EulerAngles);
        VectorAssert.Near(new Vector3(2f), piece.LossyScale);
        VectorAssert.Near(new Vector3(0, 90, 0), section.EulerAngles);

        // section keeps its local values and loses track's turn and scale, so it sits at (0, 0, 5)
        // and piece at (1, 0, 5).
        section.SetParent(null, worldPositionStays: false);

        VectorAssert.Near(new Vector3(1, 0, 5), piece.Position);
        VectorAssert.Near(Vector3.Zero, piece.EulerAngles);
        VectorAssert.Near(Vector3.One, piece.LossyScale);
    }

    /// <summary>
    /// The row (30, 60, 0) tells the order of the axes: pitch first gives (0, -0.5, 0.866), which
    /// the yaw then spreads to (0.75, -0.5, 0.433). Yaw before pitch would give y = -0.25 instead.
    /// The last row shows that a roll leaves forward alone.
    /// </summary>
    public static TheoryData<Vector3, Vector3> ForwardOfEulerAngles => new()
    {
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },
        { new Vector3(30, 60, 0), new Vector3(0.75f, -0.5f, 0.4330127f) },
        { new Vector3(0, 0, 90), new Vector3(0, 0, 1) },
    };

    [Theory]
    [MemberData(nameof(ForwardOfEulerAngles))]
    public void Euler_angles_apply_z_then_x_then_y(Vector3 euler, Vector3 forward)
    {
        var rotation = EulerAngles.ToQuaternion(euler);

        VectorAssert.Near(forward, Vector3.Transform(Vector3.UnitZ, rotation));
    }

    /// <summary>
    /// Each pitch lies below 90 or above 270. Between those a second set of angles describes the
    /// same rotation, so the numbers need not come back unchanged; 89 and 271 test one degree from
    /// either limit.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 0, 0)]
    [InlineData(45, 270, 5)]
    [InlineData(300, 10, 350)]
    [InlineData(89, 120, 60)]
    [InlineData(271, 1, 179)]
    public void Euler_angles_survive_a_round_trip_through_a_rotation(float x, float y, float z)
    {
        var euler = new Vector3(x, y, z);

        VectorAssert.Near(euler, EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(euler)));
    }

    /// <summary>
    /// At a pitch of 90 or 270 yaw and roll turn about the same line, so many pairs give one
    /// rotation, and the third row starts outside 0 to 360. The test therefore compares rotations
    /// and not angles.
    /// </summary>
    [Theory]
    [InlineData(90, 30, 40)]
    [InlineData(270, 200, 10)]
    [InlineData(-45, -90, 720)]
    public void Any_angles_come_back_as_the_same_rotation_within_0_to_360(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.FromQuaternion(rotation);

        // A quaternion and its negative are the same rotation, so a dot product near -1 is as good
        // as one near 1.
        Assert.InRange(MathF.Abs(Quaternion.Dot(rotation, EulerAngles.ToQuaternion(back))), 0.9999f, 1.0001f);
        Assert.All([back.X, back.Y, back.Z], angle => Assert.InRange(angle, 0f, 360f - 1e-4f));
    }

    [Fact]
    public void Look_rotation_turns_forward_to_the_direction_and_up_towards_the_hint()
    {
        var rotation = Transform.LookRotation(new Vector3(1, 0, 1), Vector3.UnitY);
        VectorAssert.Near(Vector3.Normalize(new Vector3(1, 0, 1)), Vector3.Transform(Vector3.UnitZ, rotation));
        VectorAssert.Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, rotation));

        // The direction is parallel to the up hint here, so the hint cannot settle the roll and
        // only forward is checked.
        var straightUp = Transform.LookRotation(Vector3.UnitY, Vector3.UnitY);
        VectorAssert.Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, straightUp));
        // A zero vector has no direction to turn to, and the answer is the identity rotation.
        Assert.Equal(Quaternion.Identity, Transform.LookRotation(Vector3.Zero, Vector3.UnitY));

        var looker = Placed("looker", new Vector3(0, 0, 0), Vector3.Zero, 1f);
        looker.LookAt(new Vector3(0, 5, 5));
        VectorAssert.Near(Vector3.Normalize(new Vector3(0, 1, 1)), looker.Forward);
        // The target is 45 degrees above the horizon; as positive pitch looks down, that is -45,
        // reported as 315.
        VectorAssert.Near(new Vector3(315, 0, 0), looker.EulerAngles);
        // A zero forward must not be normalised into NaN, which would spoil the rotation.
        looker.Forward = Vector3.Zero;
        Assert.False(float.IsNaN(looker.Rotation.W));
    }

    [Fact]
    public void Rotate_turns_about_an_axis_of_the_transforms_own_space()
    {
        var spinner = Placed("spinner", Vector3.Zero, new Vector3(90, 0, 0), 1f);

        // The axis is taken in the spinner's own space. Turning about the world's z axis would
        // swing its forward to (1, 0, 0) instead of leaving it alone.
        spinner.Rotate(Vector3.UnitZ, 90f);

        // Its own forward points down, so turning about it swings its up from forward to the left.
        VectorAssert.Near(new Vector3(0, -1, 0), spinner.Forward);
        VectorAssert.Near(new Vector3(-1, 0, 0), spinner.Up);
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed_among_children_and_scene_roots()
    {
        var parent = new SceneObject("parent");
        var a = new SceneObject("a", parent.Transform).Transform;
        var b = new SceneObject("b", parent.Transform).Transform;
        var c = new SceneObject("c", parent.Transform).Transform;

        c.SetAsFirstSibling();
        // After the line above the order is c, a, b, so a already has index 1 and must stay where
        // it is.
        a.SetSiblingIndex(1);
        Assert.Equal([c, a, b], parent.Transform.Children);
        b.SetAsFirstSibling();
        Assert.Equal(["b", "c", "a"], parent.Transform.Children.Select(child => child.Name));
        Assert.Same(a, parent.Transform.Find("a"));
        Assert.True(a.IsChildOf(parent.Transform));
        Assert.Same(parent.Transform, a.Root);

        var other = new SceneObject("other");
        // Without a parent, sibling order is the order of the scene's root objects: other was
        // created second and now pushes parent to index 1.
        other.Transform.SetAsFirstSibling();
        Assert.Equal(0, other.Transform.GetSiblingIndex());
        Assert.Equal(1, parent.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// Creates a root object, so the local values set here are its world values too until a test
    /// gives it a parent.
    /// </summary>
    private static Transform Placed(string name, Vector3 position, Vector3 euler, float scale)
    {
        var transform = new SceneObject(name).Transform;
        transform.LocalPosition = position;
        transform.LocalEulerAngles = euler;
        transform.LocalScale = new Vector3(scale);
        return transform;
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                if (MathF.Abs(a[row, column] - b[row, column]) > 1e-4f)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
