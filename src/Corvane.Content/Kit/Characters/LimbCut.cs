using System.Numerics;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A cuttable part of a body, generated with its mesh: the triangles that belong to it (each as the position of
/// its first corner in the mesh's index list), the ring of vertices where it joins the body (its anchors, which a
/// cap converges on), the limb group that is cut together, and the bone it hangs from. <see cref="Part"/> is the
/// name of its dismemberment part type ("Head", "LeftArmUpper", "RightLegBelow"...).
/// </summary>
public sealed record LimbCut(string Part, HumanBone Bone, int Group, int[] Faces, int[] Anchors, Vector3 Centre)
{
    /// <summary>The name of the bone, which the dismemberment uses for the stub and to tell legs from arms.</summary>
    public string BoneName => HumanBones.Name(Bone);
}
