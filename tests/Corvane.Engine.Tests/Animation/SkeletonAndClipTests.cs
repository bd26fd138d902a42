/*
 * Checks the humanoid bone table, the rig built from it and the avatars that bind bones to
 * transforms, then how clips are built and sampled. Bone arrays have HumanBones.Count slots and
 * are indexed by the bone's number, which is why those numbers are pinned. The sampling tests go
 * through SampleV, which runs a clip in a one-clip mixer at a chosen time and returns what its
 * float track delivers.
 */
using System.Numerics;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Players;
using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Animation;

public class SkeletonAndClipTests
{
    /// <summary>
    /// Code that casts a bone to an array index relies on these numbers, so reordering the enum
    /// must fail here.
    /// </summary>
    [Theory]
    [InlineData(HumanBone.Hips, 0, "Hips")]
    [InlineData(HumanBone.Head, 10, "Head")]
    [InlineData(HumanBone.RightHand, 18, "RightHand")]
    [InlineData(HumanBone.Jaw, 23, "Jaw")]
    [InlineData(HumanBone.UpperChest, 54, "UpperChest")]
    public void BoneIdsAndNamesAreStable(HumanBone bone, int id, string name)
    {
        Assert.Equal(id, (int)bone);
        Assert.Equal(name, HumanBones.Name(bone));
        Assert.True(HumanBones.TryParse(name, out var parsed));
        Assert.Equal(bone, parsed);
    }

    [Fact]
    public void RigIsBuiltToHeightAndAnAvatarFindsItsBones()
    {
        var world = new World();
        world.MakeCurrent();
        var tall = new SceneObject(world, "Tall");
        var small = new SceneObject(world, "Small");
        HumanoidRig.Build(tall.Transform);
        HumanoidRig.Build(small.Transform, 0.9f, withFace: true, withFingers: true);

        var bones = new Transform?[HumanBones.Count];
        Avatar.Standard().Bind(tall.Transform, bones);
        // The plain rig has neither face nor finger bones, and their slots stay null; the small
        // rig below has both and fills the whole array.
        Assert.Equal(22, bones.Count(b => b is not null));
        Assert.Equal(1.60f, bones[(int)HumanBone.Head]!.Position.Y, 3);
        Assert.True(bones[(int)HumanBone.LeftHand]!.Position.X < 0); // left is -X
        Assert.Equal(HumanBone.RightHand, HumanBones.Mirror(HumanBone.LeftHand));
        Assert.Equal(
            "Skeleton/Hips/Spine/Chest/UpperChest/Neck/Head",
            PathFrom(tall.Transform, bones[(int)HumanBone.Head]!)
        );

        Avatar.Standard().Bind(small.Transform, bones);
        Assert.Equal(HumanBones.Count, bones.Count(b => b is not null));
        // Built at 0.9, the head sits at half the default rig's 1.60, so bone positions scale with
        // the height.
        Assert.Equal(0.80f, bones[(int)HumanBone.Head]!.Position.Y, 3);

        var map = HumanoidRig.Map(tall.Transform);
        Assert.Equal(22, map.Count);
        Assert.Equal(1.60f, map["Head"].Position.Y, 3);

        // Points Head at the transform named "Neck", which shows that binding follows the avatar's
        // map and not the bone's own name.
        var custom = new Avatar("Custom").Map(HumanBone.Hips, "Hips").Map(HumanBone.Head, "Neck");
        custom.Bind(tall.Transform, bones);
        Assert.Equal("Neck", bones[(int)HumanBone.Head]!.Name);
        // The array still held the small rig's spine, so null here means Bind clears slots it has
        // no mapping for.
        Assert.Null(bones[(int)HumanBone.Spine]);
    }

    /// <summary>
    /// Walks up from t and puts each name in front, leaving the root out. t must lie below root, or
    /// the walk runs off the top of the hierarchy.
    /// </summary>
    static string PathFrom(Transform root, Transform t)
    {
        var parts = new List<string>();
        for (var x = t; x != root; x = x.Parent!)
            parts.Insert(0, x.Name);
        return string.Join('/', parts);
    }

    /// <summary>Samples a clip's float track "v" at a time through a mixer.</summary>
    static float SampleV(AnimationClip clip, float seconds)
    {
        var world = new World();
        world.MakeCurrent();
        // NaN survives if the track never reaches the callback, so a missing binding cannot pass
        // for a sampled 0.
        float value = float.NaN;
        var mixer = new ClipMixer(new SceneObject(world, "Target").Transform);
        mixer.BindFloat("v", v => value = v);
        mixer.SetTime(mixer.Add(clip, 1), seconds);
        mixer.Evaluate();
        return value;
    }

    /// <summary>
    /// With t as the fraction of the way to the key, In gives t² (0.25), Out gives 1 - (1 - t)²
    /// (0.75), and InOut at 0.25 gives 3t² - 2t³ = 0.15625. Step holds the old value until the
    /// key's own time.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 50f)]
    [InlineData(Ease.In, 0.5f, 25f)]
    [InlineData(Ease.Out, 0.5f, 75f)]
    [InlineData(Ease.InOut, 0.25f, 15.625f)]
    [InlineData(Ease.Step, 0.99f, 0f)]
    [InlineData(Ease.Step, 1f, 100f)]
    public void EaseShapesTheMotionIntoAKey(Ease ease, float time, float expected)
    {
        // The ease sits on the second key and shapes the stretch that leads into it.
        var clip = new ClipBuilder("Fade").Float(0, "v", 0).Float(1, "v", 100, ease).Build(2);
        Assert.Equal(expected, SampleV(clip, time), 3);
    }

    [Fact]
    public void ALoopReturnsToItsFirstKeyAfterTheLast()
    {
        var looped = new ClipBuilder("Pulse", loop: true).Float(0, "v", 0).Float(1, "v", 10).Build(2);
        // The last key is at 1 and the length is 2, so the loop spends the second half going from
        // 10 back to 0.
        Assert.Equal(5, SampleV(looped, 1.5f), 3);
        // 7.5 is three lengths of 2 plus 1.5, the same point as above.
        Assert.Equal(5, SampleV(looped, 7.5f), 3); // three passes later
        var once = new ClipBuilder("Pulse").Float(0, "v", 0).Float(1, "v", 10).Build(2);
        Assert.Equal(10, SampleV(once, 1.5f), 3);
        Assert.Equal(10, SampleV(once, 7.5f), 3);
    }

    [Fact]
    public void BuilderKeepsKeysInOrderAndTheLengthCoversThem()
    {
        // The later pose is added first, and the event lies beyond the requested length of 1, so
        // both sorting and stretching are put to work.
        var clip = new ClipBuilder("Wave")
            .Pose(0.8f, Ease.InOut, (HumanBone.RightUpperArm, new Vector3(0, 0, 90)))
            .Pose(0.2f, (HumanBone.RightUpperArm, new Vector3(0, 0, 10)), (HumanBone.Head, new Vector3(5, 0, 0)))
            .Event(1.2f, "Done")
            .Build(length: 1);
        Assert.Equal(1.2f, clip.Length, 4);
        // One track per bone: the arm's keys from both Pose calls share a track, and the head has
        // the other.
        Assert.Equal(2, clip.Rotations.Count);
        var arm = clip.Rotations.Single(t => t.Target == CurveTarget.Of(HumanBone.RightUpperArm));
        Assert.Equal([0.2f, 0.8f], arm.Keys.Select(k => k.Time));
        Assert.Throws<ArgumentOutOfRangeException>(() => arm.Add(new Key<Quaternion>(-1, Quaternion.Identity)));
        Assert.Equal(AnimationClip.MinimumLength, new ClipBuilder("Empty").Build().Length);
    }
}
