/*
 * Checks the transform maths and hierarchy: Euler angles, left-handed axes, reparenting,
 * degenerate and mirrored scales, sibling order and the refresh of cached matrices. Each test
 * builds a few objects with Make and compares world and local values through Near and
 * SameRotation, which allow for float rounding. Several parents are turned 90 degrees about Y,
 * which sends +Z to +X and +X to -Z, so expected values can be worked out by hand.
 */
using System.Numerics;
using Corvane.Engine.Maths;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Scenes;

public class TransformTests : SceneTest
{
    const float Tolerance = 1e-4f;

    /// <summary>
    /// A NaN in either vector makes the distance NaN, and the comparison is then false, so such a
    /// result fails too.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Takes the absolute dot product because q and -q are the same rotation. Both arguments must
    /// be unit quaternions for a value near 1 to mean equal.
    /// </summary>
    static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - 1e-5f, $"expected {expected}, got {actual}");

    static Quaternion Axis(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180);

    /// <summary>
    /// Holds angles just beside the poles, 89 and 271, and negative ones that must read back
    /// wrapped, such as -10 as 350.
    /// </summary>
    public static TheoryData<float, float, float> Angles =>
        new()
        {
            { 0, 0, 0 },
            { 10, 20, 30 },
            { 45, 270, 359 },
            { 300, 180, 90 },
            { 89, 0, 0 },
            { 271, 15, 200 },
            { -10, -20, -30 },
        };

    [Theory]
    [MemberData(nameof(Angles))]
    public void EulerAnglesApplyZThenXThenYAndReadBackIn0To360(float x, float y, float z)
    {
        var t = Make("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);

        // Z first, then X, then Y, each about the fixed axes.
        var v = new Vector3(0.3f, -0.5f, 0.8f);
        var stepwise = Vector3.Transform(
            Vector3.Transform(Vector3.Transform(v, Axis(Vector3.UnitZ, z)), Axis(Vector3.UnitX, x)),
            Axis(Vector3.UnitY, y)
        );
        Near(stepwise, Vector3.Transform(v, t.LocalRotation));

        var back = t.LocalEulerAngles;
        foreach (float a in new[] { back.X, back.Y, back.Z })
            Assert.InRange(a, 0, 360f - 1e-6f);
        // Compares rotations and not triples, because near a pole different angles can describe
        // the same rotation.
        SameRotation(t.LocalRotation, EulerAngles.ToQuaternion(back));
        // Each row above meets this condition. A row with x between the two limits would be
        // checked by its rotation alone. The tolerance here is in degrees, hence wider than the
        // default.
        if (EulerAngles.Wrap360(x) is < 89.9f or > 270.1f) // away from the poles the triple itself comes back
            Near(new Vector3(EulerAngles.Wrap360(x), EulerAngles.Wrap360(y), EulerAngles.Wrap360(z)), back, 2e-2f);
    }

    [Fact]
    public void LeftHandedYawTurnsForwardToTheRight()
    {
        var t = Make("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);

        t.Position = new Vector3(1, 0, 1);
        t.LookAt(new Vector3(4, 0, 5));
        // The direction from (1, 0, 1) to (4, 0, 5) is (3, 0, 4), of length 5, which gives (0.6,
        // 0, 0.8).
        Near(new Vector3(0.6f, 0, 0.8f), t.Forward);
        Near(Vector3.UnitY, t.Up);
        t.LookAt(t.Position); // looking at itself leaves the rotation as it was
        Near(new Vector3(0.6f, 0, 0.8f), t.Forward);
    }

    [Fact]
    public void ReparentingKeepsWorldOrLocalPlacementBothWays()
    {
        var parent = Make("parent").Transform;
        parent.Position = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        var child = Make("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.LocalEulerAngles = new Vector3(0, 45, 0);

        child.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.Position);
        SameRotation(EulerAngles.ToQuaternion(0, 45, 0), child.Rotation);
        // The parent's scale of 2 has to be cancelled for the world size to stay at 1, so the
        // local scale becomes 0.5.
        Near(new Vector3(0.5f, 0.5f, 0.5f), child.LocalScale);
        Near(new Vector3(1, 2, 3), parent.TransformPoint(child.LocalPosition));

        child.SetParent(null, worldPositionStays: true);
        Near(new Vector3(1, 2, 3), child.Position);
        Near(Vector3.One, child.LocalScale);

        child.SetParent(parent, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), child.LocalPosition);
        // The local values are kept and the world placement changes: (1, 2, 3) is scaled to (2, 4,
        // 6), turned to (6, 4, -2) and moved by 5 to (11, 4, -2).
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
        child.SetParent(null, worldPositionStays: false);
        Near(new Vector3(1, 2, 3), child.Position);

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // Attached again so that the next call would close a loop through a descendant; the call
        // before it tried the object itself.
        child.SetParent(parent);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }

    [Fact]
    public void ZeroScaleGivesAFiniteInverseAlongTheAxesThatRemain()
    {
        var parent = Make("parent").Transform;
        parent.Position = new Vector3(1, 1, 1);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        // X is flattened to 0, so no true inverse exists; Y and Z can still be undone.
        parent.LocalScale = new Vector3(0, 2, 1);
        var child = Make("child", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(3, 4, 5);

        var inverse = parent.WorldToLocalMatrix;
        // Summing the terms tests them together, since one NaN or infinity makes the whole sum
        // non-finite.
        Assert.True(float.IsFinite(inverse.M11 + inverse.M22 + inverse.M33 + inverse.M41 + inverse.M42 + inverse.M43));
        Near(new Vector3(0, 4, 5), parent.InverseTransformPoint(child.Position)); // the flattened axis reads 0

        var other = Make("other").Transform;
        other.Position = new Vector3(2, 3, 4);
        other.SetParent(parent, worldPositionStays: true);
        Assert.True(float.IsFinite(other.LocalPosition.X + other.LocalPosition.Y + other.LocalPosition.Z));
        // No local scale can restore the world size along a flattened axis, so 0 is expected where
        // a plain division would give infinity.
        Assert.Equal(0, other.LocalScale.X);
    }

    [Fact]
    public void NegativeScaleMirrorsAndInvertsCleanly()
    {
        var parent = Make("parent").Transform;
        parent.LocalScale = new Vector3(-1, 1, 1);
        parent.Position = new Vector3(0, 0, 2);
        var child = Make("child", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // The local x of 1 is mirrored to -1, then the parent's z of 2 is added.
        Near(new Vector3(-1, 0, 2), child.Position);
        Near(new Vector3(1, 0, 0), parent.InverseTransformPoint(child.Position));
        Assert.Equal(-1, child.LossyScale.X);

        var loose = Make("loose").Transform;
        loose.Position = new Vector3(3, 1, 0);
        loose.SetParent(parent, worldPositionStays: true);
        Near(new Vector3(3, 1, 0), loose.Position);
    }

    [Fact]
    public void SiblingIndexOrdersChildrenAndRoots()
    {
        var parent = Make("p");
        var a = Make("a", parent).Transform;
        var b = Make("b", parent).Transform;
        var c = Make("c", parent).Transform;
        // Moves c to the front and shifts a and b back by one, rather than swapping c with a.
        c.SetSiblingIndex(0);
        Assert.Equal([c, a, b], parent.Transform.Children);
        Assert.Equal(2, b.GetSiblingIndex());
        a.SetAsLastSibling();
        Assert.Equal([c, b, a], parent.Transform.Children);

        var r2 = Make("r2");
        // Roots are numbered among themselves: p is 0 and r2 is 1, and the children of p do not
        // count.
        Assert.Equal(1, r2.Transform.GetSiblingIndex());
        r2.Transform.SetAsFirstSibling();
        Assert.Same(r2, World.ActiveScene.RootObjects[0]);
    }

    [Fact]
    public void MovingAParentCarriesItsChildrenAtOnce()
    {
        var parent = Make("p").Transform;
        var child = Make("c", parent.SceneObject).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        _ = child.Position; // cache the world matrix
        int version = child.Version;
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        Near(new Vector3(1, 0, 0), child.Position);
        // The version has to change although only the parent was touched, so a holder of the old
        // number can tell that its copy is stale.
        Assert.NotEqual(version, child.Version);

        // The world rotation agrees with the world matrix under a turned parent.
        child.LocalEulerAngles = new Vector3(30, 0, 0);
        Near(Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, child.LocalToWorldMatrix)), child.Forward);
        child.Rotation = EulerAngles.ToQuaternion(0, 0, 0);
        Near(Vector3.UnitZ, child.Forward);
        // To face +Z under a parent turned by 90 degrees, the child must turn by -90, which is
        // 270.
        SameRotation(EulerAngles.ToQuaternion(0, 270, 0), child.LocalRotation);
    }
}
