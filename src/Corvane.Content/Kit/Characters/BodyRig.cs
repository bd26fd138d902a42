using System.Numerics;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// The skeleton that every body of the kit is skinned to: the engine's humanoid rig with the face bones (jaw and
/// eyes), without fingers. Skin indices follow <see cref="Bones"/>, so a mesh and a spawned rig agree by order.
/// </summary>
public static class BodyRig
{
    public static readonly IReadOnlyList<HumanBone> Bones = HumanoidRig.Bones(withFace: true);

    static readonly int[] indexOf = BuildIndex();

    /// <summary>The skin index of a bone, or -1 when the kit's rig does not carry it.</summary>
    public static int Index(HumanBone bone) => HumanBones.IsValid(bone) ? indexOf[(int)bone] : -1;

    /// <summary>Every bone's rest position in the figure's own space (feet on y = 0, facing +Z), for a height in metres.</summary>
    public static Vector3[] RestPositions(float height)
    {
        float scale = height / HumanoidRig.ReferenceHeight;
        var result = new Vector3[HumanBones.Count];
        foreach (var bone in Bones)
        {
            var parent = HumanBones.Parent(bone);
            var at = parent == HumanBone.LastBone ? Vector3.Zero : result[(int)parent];
            result[(int)bone] = at + HumanoidRig.RestOffset(bone) * scale;
        }
        return result;
    }

    static int[] BuildIndex()
    {
        var result = new int[HumanBones.Count];
        Array.Fill(result, -1);
        for (int i = 0; i < Bones.Count; i++)
            result[(int)Bones[i]] = i;
        return result;
    }
}
