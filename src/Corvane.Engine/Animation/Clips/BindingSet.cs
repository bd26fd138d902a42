using System.Numerics;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Animation.Clips;

/// <summary>Rest pose of a transform, captured the first time an animated object binds it.</summary>
internal readonly record struct RestPose(Vector3 Position, Quaternion Rotation);

/// <summary>
/// The transforms and float setters that one animated object's clips drive, by index. Clips are bound once
/// (curve to index); sampling then works on arrays only.
/// </summary>
internal sealed class BindingSet
{
    readonly Transform?[] human = new Transform?[HumanBones.Count];
    readonly Dictionary<Transform, int> indexOf = [];
    readonly Dictionary<(Transform, string), int> floatIndexOf = [];
    readonly Dictionary<AnimationClip, ClipBinding> clips = [];
    readonly Dictionary<Transform, RestPose> restCache;
    readonly Func<Transform, string, Action<float>?>? floatResolver;

    public BindingSet(
        Transform root,
        Avatar? avatar,
        Dictionary<Transform, RestPose> restCache,
        Func<Transform, string, Action<float>?>? floatResolver = null
    )
    {
        Root = root;
        this.restCache = restCache;
        this.floatResolver = floatResolver;
        avatar?.Bind(root, human);
        var hips = human[(int)HumanBone.Hips];
        if (hips is not null)
        {
            float height = root.InverseTransformPoint(hips.Position).Y;
            float reference = HumanoidRig.RestOffset(HumanBone.Hips).Y;
            HumanScale = float.IsFinite(height) && height > 1e-4f ? height / reference : 1;
        }
    }

    public Transform Root { get; }

    /// <summary>Size of humanoid position offsets and root motion relative to the 1.8 m reference figure.</summary>
    public float HumanScale { get; } = 1;

    public List<Transform> Bones { get; } = [];

    public Quaternion[] RestRot = [];
    public Vector3[] RestPos = [];
    public bool[] PosDriven = [];
    public bool[] RotDriven = [];

    /// <summary>Humanoid bone id of each bound transform, or -1.</summary>
    public int[] HumanOf = [];

    /// <summary>Index of each bound transform's mirror partner (itself for centre bones and plain transforms).</summary>
    public int[] MirrorOf = [];

    public List<Action<float>> FloatSetters { get; } = [];

    public int Count => Bones.Count;

    public int FloatCount => FloatSetters.Count;

    public Transform? HumanTransform(HumanBone bone) => HumanBones.IsValid(bone) ? human[(int)bone] : null;

    /// <summary>The binding of a clip, made on first use.</summary>
    public ClipBinding Bind(AnimationClip clip)
    {
        if (clips.TryGetValue(clip, out var b))
            return b;
        b = new ClipBinding(clip, clip.Rotations.Count, clip.Positions.Count, clip.Floats.Count);
        for (int i = 0; i < clip.Rotations.Count; i++)
        {
            var target = clip.Rotations[i].Target;
            int index = IndexOf(Resolve(target));
            b.Rot[i] = index;
            b.RotHuman[i] = target.IsHuman;
            if (index >= 0)
                RotDriven[index] = true;
        }
        for (int i = 0; i < clip.Positions.Count; i++)
        {
            var target = clip.Positions[i].Target;
            int index = IndexOf(Resolve(target));
            b.Pos[i] = index;
            b.PosHuman[i] = target.IsHuman;
            if (index >= 0)
                PosDriven[index] = true;
        }
        for (int i = 0; i < clip.Floats.Count; i++)
            b.Float[i] = FloatIndexOf(Resolve(clip.Floats[i].Target), clip.Floats[i].Property ?? "");
        clips[clip] = b;
        return b;
    }

    /// <summary>
    /// Binds every bone of a humanoid rig, so each evaluation starts them from the pose (or rest): turns made
    /// after the animator (IK, aim code in late update) then last one frame and do not pile up.
    /// </summary>
    public void BindHumanBones()
    {
        if (human[(int)HumanBone.Hips] is null)
            return;
        for (int b = 0; b < HumanBones.Count; b++)
        {
            int index = IndexOf(human[b]);
            if (index >= 0)
                RotDriven[index] = true;
        }
    }

    Transform? Resolve(CurveTarget target)
    {
        if (target.IsHuman)
            return human[(int)target.Bone];
        return string.IsNullOrEmpty(target.Path) ? Root : Root.Find(target.Path);
    }

    int IndexOf(Transform? t)
    {
        if (t is null)
            return -1;
        if (indexOf.TryGetValue(t, out int i))
            return i;
        i = Bones.Count;
        Bones.Add(t);
        indexOf[t] = i;
        if (!restCache.TryGetValue(t, out var rest))
            restCache[t] = rest = new RestPose(t.LocalPosition, t.LocalRotation);
        Grow(ref RestRot);
        Grow(ref RestPos);
        Grow(ref PosDriven);
        Grow(ref RotDriven);
        Grow(ref HumanOf);
        Grow(ref MirrorOf);
        RestRot[i] = rest.Rotation;
        RestPos[i] = rest.Position;
        HumanOf[i] = -1;
        MirrorOf[i] = i;
        for (int b = 0; b < HumanBones.Count; b++)
            if (ReferenceEquals(human[b], t))
            {
                HumanOf[i] = b;
                // A mirrored clip drives the partner, so it is bound with this bone.
                var partner = human[(int)HumanBones.Mirror((HumanBone)b)];
                if (partner is not null && !ReferenceEquals(partner, t))
                {
                    int p = IndexOf(partner);
                    MirrorOf[i] = p;
                    MirrorOf[p] = i;
                    RotDriven[p] = true;
                }
                break;
            }
        return i;
    }

    int FloatIndexOf(Transform? t, string property)
    {
        if (t is null)
            return -1;
        if (floatIndexOf.TryGetValue((t, property), out int i))
            return i;
        var setter = floatResolver?.Invoke(t, property);
        if (setter is null)
            return -1;
        i = FloatSetters.Count;
        FloatSetters.Add(setter);
        floatIndexOf[(t, property)] = i;
        return i;
    }

    void Grow<T>(ref T[] array)
    {
        if (array.Length < Bones.Count)
            Array.Resize(ref array, Math.Max(8, array.Length * 2));
    }

    /// <summary>Puts every bound transform back in its rest pose.</summary>
    public void RestoreRest()
    {
        for (int i = 0; i < Bones.Count; i++)
            if (Bones[i] != null)
                Bones[i].SetLocalPositionAndRotation(RestPos[i], RestRot[i]);
    }

    /// <summary>
    /// Writes only the entries that <paramref name="drive"/> marks (rotation, position and float flags per
    /// index): a clip player leaves alone what its playing clips do not animate.
    /// </summary>
    public void Apply(Pose pose, DriveMask drive)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var t = Bones[i];
            if (t is null || t.IsDestroyed)
                continue;
            if (drive.Pos[i])
                t.SetLocalPositionAndRotation(pose.Pos[i], drive.Rot[i] ? pose.Rot[i] : t.LocalRotation);
            else if (drive.Rot[i])
                t.LocalRotation = pose.Rot[i];
        }
        for (int i = 0; i < FloatSetters.Count; i++)
            if (drive.Floats[i])
                FloatSetters[i](pose.Floats[i]);
    }

    /// <summary>
    /// Writes a pose to the transforms: rotations of driven bones, positions only where a clip moves them, and the
    /// float values that <paramref name="floatsDriven"/> marks (a state whose clips lack a float track leaves that
    /// property as it stands rather than zeroing it).
    /// </summary>
    public void Apply(Pose pose, bool[] floatsDriven)
    {
        for (int i = 0; i < Bones.Count; i++)
        {
            var t = Bones[i];
            if (t is null || t.IsDestroyed)
                continue;
            if (PosDriven[i])
                t.SetLocalPositionAndRotation(pose.Pos[i], pose.Rot[i]);
            else if (RotDriven[i])
                t.LocalRotation = pose.Rot[i];
        }
        for (int i = 0; i < FloatSetters.Count; i++)
            if (floatsDriven[i])
                FloatSetters[i](pose.Floats[i]);
    }
}

/// <summary>Which entries of a <see cref="BindingSet"/> some clip drives in this evaluation.</summary>
internal sealed class DriveMask
{
    public bool[] Rot = [];
    public bool[] Pos = [];
    public bool[] Floats = [];

    public void Reset(BindingSet set)
    {
        if (Rot.Length < set.Count)
        {
            Rot = new bool[set.Count];
            Pos = new bool[set.Count];
        }
        if (Floats.Length < set.FloatCount)
            Floats = new bool[set.FloatCount];
        Array.Clear(Rot);
        Array.Clear(Pos);
        Array.Clear(Floats);
    }

    public void Mark(ClipBinding b, BindingSet set, bool mirror)
    {
        foreach (int i in b.Rot)
            if (i >= 0)
                Rot[mirror ? set.MirrorOf[i] : i] = true;
        foreach (int i in b.Pos)
            if (i >= 0)
                Pos[mirror ? set.MirrorOf[i] : i] = true;
        foreach (int i in b.Float)
            if (i >= 0)
                Floats[i] = true;
    }
}

/// <summary>A clip's curves mapped to the indices of one <see cref="BindingSet"/>; -1 for a target the rig lacks.</summary>
internal sealed class ClipBinding(AnimationClip clip, int rotations, int positions, int floats)
{
    public readonly AnimationClip Clip = clip;
    public readonly int[] Rot = new int[rotations];
    public readonly int[] RotHint = new int[rotations]; // last key segment per track, for sampling
    public readonly int[] PosHint = new int[positions];
    public readonly bool[] RotHuman = new bool[rotations];
    public readonly int[] Pos = new int[positions];
    public readonly bool[] PosHuman = new bool[positions];
    public readonly int[] Float = new int[floats];
}
