using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Skeleton;

/// <summary>
/// Builds the standard humanoid bone hierarchy: a "Skeleton" root with transforms named by
/// <see cref="HumanBones.Name"/>, in a T-pose facing +Z, rest rotations all identity. Offsets are those of a
/// 1.8 m figure, scaled by the height. Meshes of the art kit are skinned to this hierarchy.
/// </summary>
public static class HumanoidRig
{
    /// <summary>The height, in metres, that the rest offsets are written for.</summary>
    public const float ReferenceHeight = 1.8f;

    /// <summary>The name of the skeleton's root transform, the parent of the hips.</summary>
    public const string RootName = "Skeleton";

    /// <summary>Bones built by default: the body and head without eyes, jaw or fingers (22 bones).</summary>
    static readonly HumanBone[] body =
    [
        HumanBone.Hips,
        HumanBone.Spine,
        HumanBone.Chest,
        HumanBone.UpperChest,
        HumanBone.Neck,
        HumanBone.Head,
        HumanBone.LeftShoulder,
        HumanBone.LeftUpperArm,
        HumanBone.LeftLowerArm,
        HumanBone.LeftHand,
        HumanBone.RightShoulder,
        HumanBone.RightUpperArm,
        HumanBone.RightLowerArm,
        HumanBone.RightHand,
        HumanBone.LeftUpperLeg,
        HumanBone.LeftLowerLeg,
        HumanBone.LeftFoot,
        HumanBone.LeftToes,
        HumanBone.RightUpperLeg,
        HumanBone.RightLowerLeg,
        HumanBone.RightFoot,
        HumanBone.RightToes,
    ];

    static readonly HumanBone[] face = [HumanBone.Jaw, HumanBone.LeftEye, HumanBone.RightEye];

    /// <summary>
    /// Offset of a bone from its parent at rest, in metres for a 1.8 m figure. Left is -X. The hips' offset is
    /// from the skeleton root, which stands on the ground.
    /// </summary>
    public static Vector3 RestOffset(HumanBone bone)
    {
        Vector3 left = bone switch
        {
            HumanBone.Hips => new(0, 0.95f, 0),
            HumanBone.Spine => new(0, 0.10f, 0),
            HumanBone.Chest => new(0, 0.15f, 0),
            HumanBone.UpperChest => new(0, 0.15f, 0),
            HumanBone.Neck => new(0, 0.15f, 0),
            HumanBone.Head => new(0, 0.10f, 0),
            HumanBone.Jaw => new(0, -0.02f, 0.07f),
            HumanBone.LeftEye or HumanBone.RightEye => new(-0.032f, 0.07f, 0.09f),
            HumanBone.LeftShoulder or HumanBone.RightShoulder => new(-0.05f, 0.10f, 0),
            HumanBone.LeftUpperArm or HumanBone.RightUpperArm => new(-0.13f, 0, 0),
            HumanBone.LeftLowerArm or HumanBone.RightLowerArm => new(-0.28f, 0, 0),
            HumanBone.LeftHand or HumanBone.RightHand => new(-0.26f, 0, 0),
            HumanBone.LeftUpperLeg or HumanBone.RightUpperLeg => new(-0.09f, -0.05f, 0),
            HumanBone.LeftLowerLeg or HumanBone.RightLowerLeg => new(0, -0.42f, 0),
            HumanBone.LeftFoot or HumanBone.RightFoot => new(0, -0.40f, 0),
            HumanBone.LeftToes or HumanBone.RightToes => new(0, -0.06f, 0.13f),
            _ => FingerOffset(bone),
        };
        return HumanBones.Name(bone).StartsWith("Right", StringComparison.Ordinal) ? left with { X = -left.X } : left;
    }

    static Vector3 FingerOffset(HumanBone bone)
    {
        string n = HumanBones.Name(bone);
        int side = n.StartsWith("Left", StringComparison.Ordinal) ? 4 : 5;
        string rest = n[side..];
        float across =
            rest.StartsWith("Thumb", StringComparison.Ordinal) ? 0.03f
            : rest.StartsWith("Index", StringComparison.Ordinal) ? 0.025f
            : rest.StartsWith("Middle", StringComparison.Ordinal) ? 0.005f
            : rest.StartsWith("Ring", StringComparison.Ordinal) ? -0.015f
            : -0.035f;
        if (rest.EndsWith("Proximal", StringComparison.Ordinal))
            return new(-0.08f, 0, across);
        return new(-0.03f, 0, 0);
    }

    /// <summary>
    /// Creates the skeleton under <paramref name="parent"/> and returns its root. The figure is
    /// <paramref name="height"/> metres tall; eyes and jaw, and fingers, are optional.
    /// </summary>
    public static Transform Build(
        Transform parent,
        float height = ReferenceHeight,
        bool withFace = false,
        bool withFingers = false
    )
    {
        if (!(height > 0))
            throw new ArgumentOutOfRangeException(nameof(height), "A figure needs a positive height.");
        var world = parent.SceneObject.World;
        var root = new SceneObject(world, RootName).Transform;
        root.SetParent(parent, false);
        float scale = height / ReferenceHeight;
        var made = new Transform?[HumanBones.Count];
        foreach (var bone in body)
            Add(bone);
        if (withFace)
            foreach (var bone in face)
                Add(bone);
        if (withFingers)
            for (var b = HumanBone.LeftThumbProximal; b <= HumanBone.RightLittleDistal; b++)
                Add(b);
        return root;

        void Add(HumanBone bone)
        {
            var t = new SceneObject(world, HumanBones.Name(bone)).Transform;
            var p = HumanBones.Parent(bone);
            t.SetParent(p == HumanBone.LastBone ? root : made[(int)p], false);
            t.LocalPosition = RestOffset(bone) * scale;
            made[(int)bone] = t;
        }
    }

    /// <summary>The bones that <see cref="Build"/> makes with the given options, in creation order.</summary>
    public static IReadOnlyList<HumanBone> Bones(bool withFace = false, bool withFingers = false)
    {
        var list = new List<HumanBone>(body);
        if (withFace)
            list.AddRange(face);
        if (withFingers)
            for (var b = HumanBone.LeftThumbProximal; b <= HumanBone.RightLittleDistal; b++)
                list.Add(b);
        return list;
    }

    /// <summary>
    /// The bones found under <paramref name="root"/> by stable name (through <paramref name="avatar"/>, or the
    /// standard names), for code that takes a bone map, such as a ragdoll builder.
    /// </summary>
    public static Dictionary<string, Transform> Map(Transform root, Avatar? avatar = null)
    {
        var found = new Transform?[HumanBones.Count];
        (avatar ?? Avatar.Standard()).Bind(root, found);
        var map = new Dictionary<string, Transform>(StringComparer.Ordinal);
        for (int i = 0; i < found.Length; i++)
            if (found[i] is { } t)
                map[HumanBones.Name((HumanBone)i)] = t;
        return map;
    }
}
