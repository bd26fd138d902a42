namespace Corvane.Engine.Animation.Skeleton;

/// <summary>
/// The bones an animator layer may pose: humanoid bone ids and, for other transforms, paths relative to the
/// animator's object. A layer without a mask poses everything.
/// </summary>
public sealed class AvatarMask(string name = "Mask")
{
    readonly bool[] bones = new bool[HumanBones.Count];
    readonly HashSet<string> paths = new(StringComparer.Ordinal);

    public string Name { get; } = name;

    public static AvatarMask Of(string name, params HumanBone[] included)
    {
        var mask = new AvatarMask(name);
        foreach (var b in included)
            mask.Include(b);
        return mask;
    }

    /// <summary>The hips, the legs and the feet.</summary>
    public static AvatarMask LowerBody() =>
        Of(
            "LowerBody",
            HumanBone.Hips,
            HumanBone.LeftUpperLeg,
            HumanBone.RightUpperLeg,
            HumanBone.LeftLowerLeg,
            HumanBone.RightLowerLeg,
            HumanBone.LeftFoot,
            HumanBone.RightFoot,
            HumanBone.LeftToes,
            HumanBone.RightToes
        );

    /// <summary>Everything above the hips: spine, arms, hands, fingers, neck and head.</summary>
    public static AvatarMask UpperBody()
    {
        var lower = LowerBody();
        var mask = new AvatarMask("UpperBody");
        for (int i = 0; i < HumanBones.Count; i++)
            if (!lower.Includes((HumanBone)i))
                mask.Include((HumanBone)i);
        return mask;
    }

    public AvatarMask Include(HumanBone bone, bool included = true)
    {
        bones[(int)bone] = included;
        return this;
    }

    /// <summary>Includes a bone and every bone below it in the standard hierarchy.</summary>
    public AvatarMask IncludeBranch(HumanBone bone)
    {
        for (int i = 0; i < HumanBones.Count; i++)
        for (var b = (HumanBone)i; b != HumanBone.LastBone; b = HumanBones.Parent(b))
            if (b == bone)
            {
                bones[i] = true;
                break;
            }
        return this;
    }

    public AvatarMask IncludePath(string path)
    {
        paths.Add(path);
        return this;
    }

    public bool Includes(HumanBone bone) => HumanBones.IsValid(bone) && bones[(int)bone];

    public bool IncludesPath(string path) => paths.Contains(path);
}
