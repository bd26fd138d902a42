using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// The ripper boss's clips: a ponderous stomp, a slow heaving rest, a chest-beating show of power, an overhand throw
/// from either hand with a long, high wind-up that reads from across the street, a hunched roar before each throw,
/// the growth into its second phase (doubled over, then rearing up with the arms flung wide), a stagger to either
/// side, and the fall to its knees. Every clip is its own; none is the walkers'.
/// </summary>
public static class RipperBossClips
{
    public static readonly Gait Stomp = Gait.Shamble with
    {
        Cycle = 1.7f,
        Step = 0.62f,
        Stance = 0.66f,
        Lift = 0.08f,
        Bob = 0.06f,
        Sink = 0.1f,
        Lean = 14,
        ArmSwing = 12,
        Width = 0.22f,
        Limp = 0,
        HeadTilt = 0,
    };

    /// <summary>Hunched under its own weight, the arms hanging wide of the bulk.</summary>
    static readonly Pose Hunch = new Pose()
        .Turn(HumanBone.Spine, 14, 0, 0)
        .Turn(HumanBone.UpperChest, 10, 0, 0)
        .Turn(HumanBone.Head, -22, 0, 0)
        .Sides(HumanBone.LeftUpperArm, new(0, -4, 62), new(0, -4, 62))
        .Both(HumanBone.LeftLowerArm, 0, 18, 0);

    static Pose Stand(Pose upper) => Locomotion.Plant(upper.With(new Pose().Hips(0, -0.06f, 0)), 0.18f, 0.06f, -0.1f);

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new Dictionary<string, AnimationClip>();
        void Add(AnimationClip clip) => clips[clip.Name] = clip;
        Add(Idle());
        Add(Locomotion.Cycle("Move", Stomp, Hunch));
        Add(PowerShow());
        Add(WindUp(left: true));
        Add(WindUp(left: false));
        Add(Throw(left: true));
        Add(Throw(left: false));
        Add(Roar());
        Add(GrowUp());
        Add(Stagger(left: true));
        Add(Stagger(left: false));
        Add(Kneel());
        return clips;
    }

    static AnimationClip Idle()
    {
        const float t = 3.2f;
        var a = Stand(Hunch);
        var b = Stand(Hunch.With(new Pose().Turn(HumanBone.UpperChest, 4, 4, 0).Turn(HumanBone.Head, -6, -6, 0)));
        return new ClipSheet("Idle", loop: true).At(0, a).At(t / 2, b).At(t, a).Build(t);
    }

    /// <summary>Rearing up, fists on the chest, then the arms thrown wide and the head back.</summary>
    static AnimationClip PowerShow()
    {
        var beat = Stand(
            new Pose()
                .Turn(HumanBone.Spine, -6, 0, 0)
                .Turn(HumanBone.Head, -10, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 60, 30), new(0, 60, 30))
                .Both(HumanBone.LeftLowerArm, 0, 120, 0)
        );
        var wide = Stand(
            new Pose()
                .Turn(HumanBone.Spine, -14, 0, 0)
                .Turn(HumanBone.UpperChest, -8, 0, 0)
                .Turn(HumanBone.Head, 28, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(-20, -10, 100), new(-20, -10, 100))
                .Both(HumanBone.LeftLowerArm, 0, 10, 0)
        );
        return new ClipSheet("PowerShow")
            .At(0, Stand(Hunch))
            .At(0.5f, beat, Ease.InOut)
            .At(0.8f, beat.With(new Pose().Turn(HumanBone.UpperChest, 6, 0, 0)), Ease.InOut)
            .At(1.1f, beat, Ease.InOut)
            .At(1.6f, wide, Ease.Out)
            .At(2.6f, wide, Ease.InOut)
            .At(3.2f, Stand(Hunch), Ease.InOut)
            .Build(3.2f);
    }

    static Pose Cocked(bool left)
    {
        var arm = new System.Numerics.Vector3(-40, -70, 160);
        var rest = new System.Numerics.Vector3(0, 20, 55);
        return Stand(
            new Pose()
                .Turn(HumanBone.Spine, -8, left ? 28 : -28, 0)
                .Turn(HumanBone.Head, -12, left ? -20 : 20, 0)
                .Sides(HumanBone.LeftUpperArm, left ? arm : rest, left ? rest : arm)
                .Sides(HumanBone.LeftLowerArm, new(0, left ? 100 : 30, 0), new(0, left ? 30 : 100, 0))
        );
    }

    /// <summary>The read: the throwing arm swings slowly back and up behind the head, the body twisting away.</summary>
    static AnimationClip WindUp(bool left) =>
        new ClipSheet(left ? "WindUpLeft" : "WindUpRight")
            .At(0, Stand(Hunch))
            .At(0.9f, Cocked(left), Ease.InOut)
            .At(1.4f, Cocked(left).With(new Pose().Turn(HumanBone.Spine, -12, left ? 34 : -34, 0)), Ease.InOut)
            .Build(1.4f);

    /// <summary>The hunched roar before the throw, still cocked.</summary>
    static AnimationClip Roar()
    {
        var roar = Cocked(true).With(new Pose().Turn(HumanBone.Head, 20, 0, 0).Turn(HumanBone.Neck, 12, 0, 0));
        return new ClipSheet("Roar").At(0, Cocked(true)).At(0.3f, roar, Ease.Out).At(0.9f, roar).Build(1f);
    }

    /// <summary>The whole body uncoils forward and the arm whips over; the rock leaves the hand at 0.4.</summary>
    static AnimationClip Throw(bool left)
    {
        var follow = Stand(
            new Pose()
                .Hips(0, -0.12f, 0.1f)
                .Turn(HumanBone.Spine, 32, left ? -26 : 26, 0)
                .Turn(HumanBone.Head, -10, 0, 0)
                .Sides(
                    HumanBone.LeftUpperArm,
                    left ? new(0, 80, 20) : new(0, 10, 55),
                    left ? new(0, 10, 55) : new(0, 80, 20)
                )
                .Both(HumanBone.LeftLowerArm, 0, 10, 0)
        );
        return new ClipSheet(left ? "ThrowLeft" : "ThrowRight")
            .At(0, Cocked(left))
            .At(0.35f, follow, Ease.In)
            .At(0.9f, follow.With(new Pose().Turn(HumanBone.Spine, 6, 0, 0)), Ease.Out)
            .At(1.6f, Stand(Hunch), Ease.InOut)
            .Build(1.6f);
    }

    /// <summary>Doubled over and shuddering as the pods swell, then rearing up with the arms flung out.</summary>
    static AnimationClip GrowUp()
    {
        var doubled = Stand(
            new Pose()
                .Hips(0, -0.3f, -0.1f)
                .Turn(HumanBone.Spine, 40, 0, 0)
                .Turn(HumanBone.UpperChest, 20, 0, 0)
                .Turn(HumanBone.Head, -20, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(0, 30, 30), new(0, 30, 30))
                .Both(HumanBone.LeftLowerArm, 0, 70, 0)
        );
        var shudder = doubled.With(new Pose().Turn(HumanBone.UpperChest, 24, 6, 4));
        var rear = Stand(
            new Pose()
                .Turn(HumanBone.Spine, -18, 0, 0)
                .Turn(HumanBone.Head, 30, 0, 0)
                .Sides(HumanBone.LeftUpperArm, new(-30, -20, 110), new(-30, -20, 110))
                .Both(HumanBone.LeftLowerArm, 0, 15, 0)
        );
        return new ClipSheet("GrowUp")
            .At(0, Stand(Hunch))
            .At(0.5f, doubled, Ease.InOut)
            .At(0.9f, shudder, Ease.InOut)
            .At(1.3f, doubled, Ease.InOut)
            .At(1.7f, shudder, Ease.InOut)
            .At(2.5f, rear, Ease.Out)
            .At(3.3f, rear, Ease.InOut)
            .At(4f, Stand(Hunch), Ease.InOut)
            .Build(4f);
    }

    /// <summary>Rocked back toward the side a pod burst on, a step to catch itself.</summary>
    static AnimationClip Stagger(bool left)
    {
        float s = left ? 1 : -1;
        var hit = Locomotion.Plant(
            new Pose()
                .Hips(0.08f * s, -0.1f, -0.1f)
                .Turn(HumanBone.Spine, -20, 0, 14 * s)
                .Turn(HumanBone.Head, 18, 0, 10 * s)
                .Sides(HumanBone.LeftUpperArm, new(0, -20, 90), new(0, -20, 90))
                .Both(HumanBone.LeftLowerArm, 0, 30, 0),
            0.22f,
            0.1f,
            -0.28f
        );
        return new ClipSheet(left ? "StaggerLeft" : "StaggerRight")
            .At(0, Stand(Hunch))
            .At(0.2f, hit, Ease.Out)
            .At(0.7f, hit.With(new Pose().Turn(HumanBone.Spine, 6, 0, 0)), Ease.InOut)
            .At(1.4f, Stand(Hunch), Ease.InOut)
            .Build(1.4f);
    }

    /// <summary>It sags, drops to its knees and bows its head, and stays there.</summary>
    static AnimationClip Kneel()
    {
        var sag = Stand(Hunch.With(new Pose().Hips(0, -0.2f, 0).Turn(HumanBone.Spine, 20, 0, 0)));
        var knees = new Pose()
            .Hips(0, -0.95f, -0.15f)
            .Turn(HumanBone.Spine, 28, 0, 0)
            .Turn(HumanBone.UpperChest, 14, 0, 0)
            .Turn(HumanBone.Head, 30, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 0, 20), new(0, 0, 20))
            .Both(HumanBone.LeftLowerArm, 0, 10, 0)
            .Both(HumanBone.LeftUpperLeg, -10, 0, 4)
            .Both(HumanBone.LeftLowerLeg, 100, 0, 0)
            .Both(HumanBone.LeftFoot, 40, 0, 0);
        return new ClipSheet("Kneel")
            .At(0, Stand(Hunch))
            .At(0.6f, sag, Ease.InOut)
            .At(1.3f, knees, Ease.In)
            .At(2.2f, knees.With(new Pose().Turn(HumanBone.Head, 8, 0, 0)), Ease.Out)
            .At(4f, knees.With(new Pose().Turn(HumanBone.Head, 10, 0, 0)), Ease.InOut)
            .Build(4f);
    }
}
