namespace Corvane.Engine.Animation.Skeleton;

/// <summary>
/// Facts about <see cref="HumanBone"/> ids: their stable names (which rigs use as transform names and tables use as
/// text), their parents in the standard hierarchy and their mirror partners.
/// </summary>
public static class HumanBones
{
    /// <summary>How many bone ids there are.</summary>
    public const int Count = (int)HumanBone.LastBone;

    static readonly string[] names = BuildNames();
    static readonly HumanBone[] mirrors = BuildMirrors();
    static readonly HumanBone[] parents = BuildParents();
    static readonly Dictionary<string, HumanBone> byName = BuildLookup();

    /// <summary>The bone's stable name, e.g. "LeftUpperArm". Also the transform name that <see cref="HumanoidRig"/> gives it.</summary>
    public static string Name(HumanBone bone) => names[(int)bone];

    public static bool TryParse(string name, out HumanBone bone) => byName.TryGetValue(name, out bone);

    public static bool IsValid(HumanBone bone) => bone >= 0 && bone < HumanBone.LastBone;

    /// <summary>The bone on the other side (left for right and back); a centre bone is its own mirror.</summary>
    public static HumanBone Mirror(HumanBone bone) => mirrors[(int)bone];

    /// <summary>The bone's parent in the standard hierarchy, or <see cref="HumanBone.LastBone"/> for the hips.</summary>
    public static HumanBone Parent(HumanBone bone) => parents[(int)bone];

    static string[] BuildNames()
    {
        var result = new string[Count];
        for (int i = 0; i < Count; i++)
            result[i] = ((HumanBone)i).ToString();
        return result;
    }

    static Dictionary<string, HumanBone> BuildLookup()
    {
        var result = new Dictionary<string, HumanBone>(StringComparer.Ordinal);
        for (int i = 0; i < Count; i++)
            result[names[i]] = (HumanBone)i;
        return result;
    }

    static HumanBone[] BuildMirrors()
    {
        var result = new HumanBone[Count];
        for (int i = 0; i < Count; i++)
        {
            string n = names[i];
            result[i] = (HumanBone)i;
            string? other =
                n.StartsWith("Left", StringComparison.Ordinal) ? "Right" + n[4..]
                : n.StartsWith("Right", StringComparison.Ordinal) ? "Left" + n[5..]
                : null;
            if (other is not null && Enum.TryParse(other, out HumanBone partner))
                result[i] = partner;
        }
        return result;
    }

    static HumanBone[] BuildParents()
    {
        var p = new HumanBone[Count];
        Array.Fill(p, HumanBone.LastBone);
        void Set(HumanBone child, HumanBone parent) => p[(int)child] = parent;
        Set(HumanBone.Spine, HumanBone.Hips);
        Set(HumanBone.Chest, HumanBone.Spine);
        Set(HumanBone.UpperChest, HumanBone.Chest);
        Set(HumanBone.Neck, HumanBone.UpperChest);
        Set(HumanBone.Head, HumanBone.Neck);
        Set(HumanBone.Jaw, HumanBone.Head);
        Set(HumanBone.LeftEye, HumanBone.Head);
        Set(HumanBone.RightEye, HumanBone.Head);
        foreach (var side in new[] { "Left", "Right" })
        {
            HumanBone B(string n) => Enum.Parse<HumanBone>(side + n);
            Set(B("Shoulder"), HumanBone.UpperChest);
            Set(B("UpperArm"), B("Shoulder"));
            Set(B("LowerArm"), B("UpperArm"));
            Set(B("Hand"), B("LowerArm"));
            Set(B("UpperLeg"), HumanBone.Hips);
            Set(B("LowerLeg"), B("UpperLeg"));
            Set(B("Foot"), B("LowerLeg"));
            Set(B("Toes"), B("Foot"));
            foreach (var finger in new[] { "Thumb", "Index", "Middle", "Ring", "Little" })
            {
                Set(B(finger + "Proximal"), B("Hand"));
                Set(B(finger + "Intermediate"), B(finger + "Proximal"));
                Set(B(finger + "Distal"), B(finger + "Intermediate"));
            }
        }
        return p;
    }
}
