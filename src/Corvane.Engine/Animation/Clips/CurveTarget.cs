using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Engine.Animation.Clips;

/// <summary>
/// What a curve drives: a humanoid bone (found through the avatar) or a transform path relative to the animated
/// object ("" is the object itself, "Door/Hinge" a descendant).
/// </summary>
public readonly record struct CurveTarget(HumanBone Bone, string? Path)
{
    public static CurveTarget Of(HumanBone bone) => new(bone, null);

    public static CurveTarget AtPath(string path) => new(HumanBone.LastBone, path);

    public bool IsHuman => Path is null && HumanBones.IsValid(Bone);

    public override string ToString() => IsHuman ? HumanBones.Name(Bone) : $"\"{Path}\"";
}
