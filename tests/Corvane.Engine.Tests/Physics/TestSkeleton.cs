/*
 * Builds a humanoid from plain scene objects that ragdoll tests fit bodies to and then move. The
 * constructor hangs each bone under its parent through Bone, which also files it by role, so the
 * map is complete once construction ends. Animate then poses bones by local rotation and advances
 * Root, carrying the whole hierarchy along.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

/// <summary>A 1.8 m humanoid skeleton of plain transforms, standing at a point, and its bone map.</summary>
sealed class TestSkeleton
{
    public readonly SceneObject Root;
    public readonly Dictionary<string, Transform> Bones = [];

    public TestSkeleton(World world, Vector3 position, string name = "Figure")
    {
        Root = new SceneObject(world, name);
        Root.Transform.Position = position;
        var hips = Bone(RagdollBuilder.Hips, Root.Transform, new(0, 1, 0));
        var chest = Bone(RagdollBuilder.Chest, hips, new(0, 0.3f, 0));
        Bone(RagdollBuilder.Head, chest, new(0, 0.35f, 0));
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            // Offsets add up along the chain: the left lower arm starts at x = -0.2 - 0.28 = -0.48
            // and y = 1 + 0.3 + 0.25 = 1.55.
            var upperArm = Bone(side + "UpperArm", chest, new(0.2f * x, 0.25f, 0));
            var lowerArm = Bone(side + "LowerArm", upperArm, new(0.28f * x, 0, 0));
            Bone(side + "Hand", lowerArm, new(0.25f * x, 0, 0));
            var upperLeg = Bone(side + "UpperLeg", hips, new(0.1f * x, -0.05f, 0));
            var lowerLeg = Bone(side + "LowerLeg", upperLeg, new(0, -0.45f, 0));
            Bone(side + "Foot", lowerLeg, new(0, -0.42f, 0));
        }
    }

    Transform Bone(string role, Transform parent, Vector3 local)
    {
        var o = new SceneObject(Root.World, role);
        o.Transform.SetParent(parent, false);
        // Set after parenting, so the offset is measured from the parent bone.
        o.Transform.LocalPosition = local;
        Bones[role] = o.Transform;
        return o.Transform;
    }

    public Transform this[string role] => Bones[role];

    /// <summary>A walk-like pose at time t (seconds): swinging limbs and a bobbing, advancing root.</summary>
    public void Animate(float t, Vector3 walkVelocity)
    {
        float swing = MathF.Sin(t * 6) * 0.6f;
        this["LeftUpperLeg"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        this["RightUpperLeg"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -swing);
        this["LeftUpperArm"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1.2f + swing * 0.3f);
        this["RightUpperArm"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -1.2f - swing * 0.3f);
        // Bends only while swing is negative; the right lower leg keeps its bind pose.
        this["LeftLowerLeg"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Max(0, -swing));
        this["Chest"].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, swing * 0.2f);
        this["Hips"].LocalPosition = new Vector3(0, 1 + MathF.Abs(swing) * 0.05f, 0);
        // Each call advances one step of 1/50 s whatever t is, so callers pair it with one physics
        // step.
        Root.Transform.Position += walkVelocity * (1f / 50f);
    }
}
