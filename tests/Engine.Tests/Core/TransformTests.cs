/*
 * Checks the transform hierarchy and the rotation helpers it is used with: axis directions,
 * conversion between local and world poses, re-parenting, and Euler angles. Most tests create an
 * engine, build a few parented objects, change one of them, and compare the world pose read
 * afterwards with a hand-worked value or with a second hierarchy. Comparisons against worked
 * numbers allow a small tolerance, while those between two hierarchies are exact, since both sides
 * should do the same arithmetic. The parent-change tests read poses before the change on purpose,
 * so that a remembered value would show up as a stale one.
 */
using System.Numerics;

namespace GorvoSchool.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Passes when the points lie less than the tolerance apart in a straight line, so errors on
    /// several axes add up instead of being judged one by one.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(-90f, -1f, 0f)]
    public void PositiveYaw_TurnsRight(float yaw, float x, float z)
    {
        EngineHarness.Create();
        var t = new GameObject().Transform;
        t.EulerAngles = new Vector3(0f, yaw, 0f);
        Near(new Vector3(x, 0f, z), t.Forward);
        // Right is up crossed with forward: at yaw 0, (0, 1, 0) x (0, 0, 1) gives (1, 0, 0), so +X
        // lies to the right of +Z.
        Near(Vector3.Cross(Vector3.UnitY, t.Forward), t.Right);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PositionAndRotationSetTogether_AreBitForBitTheTwoSetters_AndTheSubtreeSeesTheMove(bool parented)
    {
        EngineHarness.Create();
        Transform Walker(string name)
        {
            var t = new GameObject(name).Transform;
            if (parented)
            {
                // The turned and unevenly scaled holder makes world-to-local conversion do real
                // work; without it, local and world values would agree and hide a mistake in the
                // order of the steps.
                var holder = new GameObject(name + " holder").Transform;
                holder.Position = new Vector3(3.3f, 0.7f, -1.9f);
                holder.Rotation = Quaternion.CreateFromYawPitchRoll(0.7f, 0.1f, -0.2f);
                holder.LocalScale = new Vector3(1.5f, 0.8f, 2.1f);
                t.SetParent(holder);
            }
            // A child below the moved transform shows whether the change reaches the subtree and
            // not just the transform itself.
            new GameObject(name + " hand").Transform.SetParent(t, worldPositionStays: false);
            return t;
        }
        var apart = Walker("apart");
        var together = Walker("together");
        var position = new Vector3(12.34f, 0.5f, -7.77f);
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.234f);
        // Reading the hand before the move lets the last assertion prove that its world position
        // changed, and gives a remembered pose the chance to be wrongly returned.
        var handBefore = together.GetChild(0).Position;

        apart.Position = position;
        apart.Rotation = rotation;
        together.SetPositionAndRotation(position, rotation);

        // No tolerance here: setting both at once must give the same floats as setting position
        // first and then rotation.
        Assert.Equal(apart.LocalPosition, together.LocalPosition);
        Assert.Equal(apart.LocalRotation, together.LocalRotation);
        Assert.Equal(apart.GetChild(0).Position, together.GetChild(0).Position);
        Assert.NotEqual(handBefore, together.GetChild(0).Position);
    }

    [Fact]
    public void Child_FollowsParentMoveAndTurn_AndReparentingKeepsWorldPlacement()
    {
        EngineHarness.Create();
        var parent = new GameObject("robot").Transform;
        var child = new GameObject("player").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0f, 0f, 0.2f);
        Near(new Vector3(10f, 0f, 0.2f), child.Position);

        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.Position += new Vector3(0f, 0f, 5f);
        // A yaw of 90 turns the local offset (0, 0, 0.2) into (0.2, 0, 0); added to the parent at
        // (10, 0, 5) this gives (10.2, 0, 5).
        Near(new Vector3(10.2f, 0f, 5f), child.Position);

        var before = child.Position;
        // Leaving the parent without the second argument keeps the world pose, so the parent's 90
        // degree turn has to move into the child's own rotation.
        child.SetParent(null);
        Near(before, child.Position);
        Assert.Equal(90f, child.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Each case pairs a label for failure messages with a change run on the four transforms from
    /// Chain, in the order root, middle, leaf, other. Between them they move, turn, scale and
    /// re-parent at different levels, because each is a separate way for a leaf's world pose to go
    /// out of date.
    /// </summary>
    public static TheoryData<string, Action<Transform, Transform, Transform, Transform>> ChangesAbove => new()
    {
        { "root moved", (root, _, _, _) => root.Position += new Vector3(3f, 0f, -2f) },
        { "root turned", (root, _, _, _) => root.Rotate(new Vector3(0f, 35f, 0f)) },
        { "root scaled", (root, _, _, _) => root.LocalScale = new Vector3(2f, 1f, 0.5f) },
        { "middle moved", (_, middle, _, _) => middle.LocalPosition = new Vector3(0f, 1f, 4f) },
        { "own pose set", (_, _, leaf, _) => leaf.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f) },
        { "middle re-parented", (_, middle, _, other) => middle.SetParent(other, worldPositionStays: false) },
        { "taken to the root", (_, _, leaf, _) => leaf.SetParent(null, worldPositionStays: false) },
    };

    /// <summary>
    /// The world pose read again after a change anywhere above is the one a hierarchy built afresh with the same
    /// local values reports, read once: nothing kept from before the change is given back.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void WorldPose_ReadAgainAfterAChangeAbove_IsTheFreshOne(string name, Action<Transform, Transform, Transform, Transform> change)
    {
        EngineHarness.Create();
        var (root, middle, leaf, other) = Chain();
        // The discarded tuple still runs every getter, and the second pass would read back
        // whatever the first one stored.
        for (int i = 0; i < 2; i++)
            _ = (leaf.Position, leaf.Rotation, leaf.LossyScale, middle.Position, middle.Rotation, middle.LossyScale);

        change(root, middle, leaf, other);

        // The comparison chain is built after the change and takes over just the local values and
        // parents that the cases can alter. A new case that changes, say, the middle's rotation or
        // scale needs a matching copy here, or the two chains will differ for the wrong reason.
        var fresh = Chain();
        fresh.Root.LocalPosition = root.LocalPosition;
        fresh.Root.LocalRotation = root.LocalRotation;
        fresh.Root.LocalScale = root.LocalScale;
        fresh.Middle.LocalPosition = middle.LocalPosition;
        fresh.Leaf.LocalRotation = leaf.LocalRotation;
        fresh.Leaf.LocalPosition = leaf.LocalPosition;
        // Parent links are copied as well; with worldPositionStays false the local values set
        // above survive the re-parenting.
        if (middle.Parent == other)
            fresh.Middle.SetParent(fresh.Other, worldPositionStays: false);
        if (leaf.Parent is null)
            fresh.Leaf.SetParent(null, worldPositionStays: false);
        Assert.True(leaf.Position == fresh.Leaf.Position, $"{name}: {leaf.Position} against {fresh.Leaf.Position}");
        Assert.True(leaf.Rotation == fresh.Leaf.Rotation, $"{name}: {leaf.Rotation} against {fresh.Leaf.Rotation}");
        Assert.True(leaf.LossyScale == fresh.Leaf.LossyScale, $"{name}: {leaf.LossyScale} against {fresh.Leaf.LossyScale}");
    }

    /// <summary>
    /// Builds root, middle and leaf as one line of descent, with other standing apart as a second
    /// possible parent. Its position, turn and 1.5 scale differ from the root's, so moving the
    /// middle under it changes the leaf's position, rotation and scale together.
    /// </summary>
    private static (Transform Root, Transform Middle, Transform Leaf, Transform Other) Chain()
    {
        var root = new GameObject("root").Transform;
        var other = new GameObject("other").Transform;
        other.LocalPosition = new Vector3(-5f, 0f, 7f);
        other.LocalRotation = Quaternion.CreateFromYawPitchRoll(-0.7f, 0f, 0f);
        other.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var middle = new GameObject("middle").Transform;
        middle.SetParent(root, worldPositionStays: false);
        middle.LocalPosition = new Vector3(1f, 0f, 2f);
        middle.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0f, 0f);
        var leaf = new GameObject("leaf").Transform;
        leaf.SetParent(middle, worldPositionStays: false);
        leaf.LocalPosition = new Vector3(0.5f, 1f, -1f);
        return (root, middle, leaf, other);
    }

    [Theory]
    [InlineData(10f, 30f, 0f)]
    [InlineData(0f, 270f, 0f)]
    [InlineData(350f, 45f, 20f)]
    public void EulerAngles_RoundTrip(float x, float y, float z)
    {
        // Angles come back in the 0 to 360 range: 270 must not return as -90, nor 350 as -10,
        // although each pair is the same rotation.
        var back = Rotations.ToEuler(Rotations.Euler(x, y, z));
        Assert.Equal(x, back.X, 2);
        Assert.Equal(y, back.Y, 2);
        Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void LookAt_PointsForwardAtTheTarget_AndRotateTowardsStepsByAtMostItsAngle()
    {
        EngineHarness.Create();
        var t = new GameObject().Transform;
        t.Position = new Vector3(1f, 0f, 1f);
        t.LookAt(new Vector3(4f, 0f, 5f));
        // From (1, 0, 1) to (4, 0, 5) is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8).
        Near(Vector3.Normalize(new Vector3(3f, 0f, 4f)), t.Forward);

        var from = Rotations.Euler(0f, 0f, 0f);
        var to = Rotations.Euler(0f, 90f, 0f);
        var step = Rotations.RotateTowards(from, to, 30f);
        Assert.Equal(30f, Rotations.Angle(from, step), 2);
        // A step of 120 is more than the 90 degrees left, so the target itself comes back,
        // compared without tolerance.
        Assert.Equal(to, Rotations.RotateTowards(from, to, 120f));
    }
}
