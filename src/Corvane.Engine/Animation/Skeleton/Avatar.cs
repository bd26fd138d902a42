using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Skeleton;

/// <summary>
/// Maps humanoid bone ids to the transform names of one rig. An animator binds it to the transforms under its
/// object once, so nothing is looked up by name per frame.
/// </summary>
public sealed class Avatar(string name = "Avatar")
{
    readonly string?[] boneNames = new string?[HumanBones.Count];

    public string Name { get; } = name;

    /// <summary>A humanoid avatar maps at least the hips; only then do humanoid curves and bone look-ups work.</summary>
    public bool IsHuman => boneNames[(int)HumanBone.Hips] is not null;

    public bool IsValid => IsHuman;

    /// <summary>The avatar that maps every bone id to the transform of the same stable name.</summary>
    public static Avatar Standard(string name = "Standard")
    {
        var avatar = new Avatar(name);
        for (int i = 0; i < HumanBones.Count; i++)
            avatar.boneNames[i] = HumanBones.Name((HumanBone)i);
        return avatar;
    }

    public Avatar Map(HumanBone bone, string? transformName)
    {
        if (!HumanBones.IsValid(bone))
            throw new ArgumentOutOfRangeException(nameof(bone));
        boneNames[(int)bone] = transformName;
        return this;
    }

    public string? GetBoneName(HumanBone bone) => HumanBones.IsValid(bone) ? boneNames[(int)bone] : null;

    /// <summary>
    /// Finds the transform of every mapped bone under <paramref name="root"/> (depth-first, the root included).
    /// Bones the rig lacks stay null.
    /// </summary>
    public void Bind(Transform root, Transform?[] into)
    {
        if (into.Length < HumanBones.Count)
            throw new ArgumentException("The buffer needs one slot per bone id.", nameof(into));
        for (int i = 0; i < HumanBones.Count; i++)
        {
            string? n = boneNames[i];
            into[i] =
                n is null ? null
                : root.Name == n ? root
                : root.FindDeep(n);
        }
    }
}
