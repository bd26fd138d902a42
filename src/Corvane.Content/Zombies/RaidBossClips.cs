using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Zombies;

/// <summary>
/// The raid boss's clips: a giant standing waist-deep in a sinkhole, so only the trunk, arms and head act. Every
/// blow is raised high and held long enough to read before it comes down; the one-handed blow strikes with the left
/// hand and the scratch with the right (mirrored, the other hand).
/// </summary>
public static class RaidBossClips
{
    public const string Idle = "RaidIdle";
    public const string Appear = "RaidAppear";
    public const string OneHand = "RaidOneHand";
    public const string Scratch = "RaidScratch";
    public const string TwoHands = "RaidTwoHands";
    public const string Ultimate = "RaidUltimate";
    public const string Cancelled = "RaidCancelled";
    public const string Flinch = "RaidFlinch";
    public const string StunStart = "RaidStunStart";
    public const string StunLoop = "RaidStunLoop";
    public const string StunEnd = "RaidStunEnd";
    public const string SummonStart = "RaidSummonStart";
    public const string SummonLoop = "RaidSummonLoop";
    public const string SummonEnd = "RaidSummonEnd";
    public const string Dead = "RaidDead";

    /// <summary>Normalized times the attack states read: the wind-up tracks the hero until the hand is raised.</summary>
    public const float OneHandChase = 0.42f;
    public const float OneHandDone = 0.7f;
    public const float TwoHandsChase = 0.45f;
    public const float TwoHandsDone = 0.66f;
    public const float UltimateDone = 0.72f;

    /// <summary>The giant's rest: hunched over the street, arms hanging heavy, head pushed forward.</summary>
    static readonly Pose Rest = new Pose()
        .Turn(HumanBone.Spine, 14, 0, 0)
        .Turn(HumanBone.Chest, 8, 0, 0)
        .Turn(HumanBone.UpperChest, 6, 0, 0)
        .Turn(HumanBone.Neck, -10, 0, 0)
        .Turn(HumanBone.Head, -12, 0, 0)
        .Both(HumanBone.LeftShoulder, 0, 6, -10)
        .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(-6, 26, 62))
        .Both(HumanBone.LeftLowerArm, 0, 34, 0)
        .Both(HumanBone.LeftHand, 0, 0, 24);

    static readonly Pose Breathe = Rest.Copy()
        .With(new Pose().Turn(HumanBone.UpperChest, -4, 0, 0).Turn(HumanBone.Head, 4, 0, 0).Hips(0, 0.04f, 0));

    /// <summary>Down in the hole, before it rises.</summary>
    static readonly Pose Buried = Rest.Copy().With(new Pose().Hips(0, -3.2f, 0).Turn(HumanBone.Spine, 30, 0, 0));

    /// <summary>The left fist raised high behind the head, the body twisted away: the blow to come.</summary>
    static readonly Pose OneHandRaised = Rest.Copy()
        .With(
            new Pose()
                .Turn(HumanBone.Spine, -16, 18, 0)
                .Turn(HumanBone.Chest, -6, 12, 0)
                .Turn(HumanBone.Head, 6, -20, 0)
        )
        .Sides(HumanBone.LeftUpperArm, new(0, 20, -62), new(-6, 40, 40))
        .Both(HumanBone.LeftLowerArm, 0, 70, 0);

    /// <summary>The fist down on the street in front: the whole trunk thrown forward over it.</summary>
    static readonly Pose OneHandDown = Rest.Copy()
        .With(
            new Pose()
                .Turn(HumanBone.Spine, 30, -14, 0)
                .Turn(HumanBone.Chest, 12, -10, 0)
                .Turn(HumanBone.Head, -18, 10, 0)
        )
        .Sides(HumanBone.LeftUpperArm, new(0, 78, 24), new(-6, 30, 52))
        .Both(HumanBone.LeftLowerArm, 0, 8, 0);

    /// <summary>The right claw drawn back wide across the body.</summary>
    static readonly Pose ScratchDrawn = Rest.Copy()
        .With(new Pose().Turn(HumanBone.Spine, 4, -26, 0).Turn(HumanBone.Chest, 0, -16, 0))
        .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(0, -20, 20))
        .Sides(HumanBone.LeftLowerArm, new(0, 34, 0), new(0, 50, 0));

    /// <summary>The claw swept through across the street.</summary>
    static readonly Pose ScratchThrough = Rest.Copy()
        .With(new Pose().Turn(HumanBone.Spine, 22, 28, 0).Turn(HumanBone.Chest, 8, 18, 0))
        .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(0, 95, 30))
        .Sides(HumanBone.LeftLowerArm, new(0, 34, 0), new(0, 10, 0));

    /// <summary>Both fists locked together high over the head, the back arched.</summary>
    static readonly Pose BothRaised = Rest.Copy()
        .With(
            new Pose().Turn(HumanBone.Spine, -20, 0, 0).Turn(HumanBone.Chest, -10, 0, 0).Turn(HumanBone.Head, 14, 0, 0)
        )
        .Both(HumanBone.LeftUpperArm, 0, 34, -70)
        .Both(HumanBone.LeftLowerArm, 0, 40, 0);

    /// <summary>Both fists slammed down on the street together.</summary>
    static readonly Pose BothDown = Rest.Copy()
        .With(
            new Pose().Turn(HumanBone.Spine, 34, 0, 0).Turn(HumanBone.Chest, 14, 0, 0).Turn(HumanBone.Head, -20, 0, 0)
        )
        .Both(HumanBone.LeftUpperArm, 0, 76, 14)
        .Both(HumanBone.LeftLowerArm, 0, 6, 0);

    /// <summary>Arms flung wide, chest out, head back: the roar that calls the dead.</summary>
    static readonly Pose Roaring = Rest.Copy()
        .With(
            new Pose().Turn(HumanBone.Spine, -22, 0, 0).Turn(HumanBone.Chest, -12, 0, 0).Turn(HumanBone.Head, 34, 0, 0)
        )
        .Both(HumanBone.LeftUpperArm, 0, 10, -10)
        .Both(HumanBone.LeftLowerArm, 0, 20, 0);

    /// <summary>The forearms crossed over the chest and face: its guard while the summoned dead come.</summary>
    static readonly Pose Guard = Rest.Copy()
        .With(new Pose().Turn(HumanBone.Spine, 18, 0, 0).Turn(HumanBone.Head, -16, 0, 0))
        .Both(HumanBone.LeftUpperArm, 0, 70, 30)
        .Both(HumanBone.LeftLowerArm, 0, 110, 0);

    /// <summary>Reeling: slumped back and sideways, arms hanging, head rolled.</summary>
    static readonly Pose Slumped = Rest.Copy()
        .With(
            new Pose()
                .Hips(0, -0.6f, 0)
                .Turn(HumanBone.Spine, -14, 0, 16)
                .Turn(HumanBone.Chest, -8, 0, 8)
                .Turn(HumanBone.Head, 22, 10, 24)
        )
        .Both(HumanBone.LeftUpperArm, 0, 10, 82)
        .Both(HumanBone.LeftLowerArm, 0, 8, 0);

    /// <summary>Falling back into the hole.</summary>
    static readonly Pose Sunk = Slumped
        .Copy()
        .With(new Pose().Hips(0, -4.5f, -1.2f).Turn(HumanBone.Spine, -30, 0, 10).Turn(HumanBone.Head, 30, 0, 0));

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new AnimationClip[]
        {
            new ClipSheet(Idle, loop: true).At(0, Rest).At(1.6f, Breathe).At(3.2f, Rest).Build(3.2f),
            new ClipSheet(Appear)
                .At(0, Buried)
                .At(1.6f, Rest.Copy().With(new Pose().Hips(0, -0.8f, 0)), Ease.Out)
                .At(2.4f, Roaring, Ease.InOut)
                .At(3.4f, Roaring.Copy().With(new Pose().Turn(HumanBone.Head, -6, 10, 0)))
                .At(4.2f, Rest, Ease.InOut)
                .Build(4.2f),
            new ClipSheet(OneHand)
                .At(0, Rest)
                .At(0.9f, OneHandRaised, Ease.Out)
                .At(1.45f, OneHandRaised.Copy().With(new Pose().Turn(HumanBone.Spine, -4, 4, 0)))
                .At(1.7f, OneHandDown, Ease.In)
                .At(1.95f, OneHandDown.Copy().With(new Pose().Turn(HumanBone.Spine, 4, 0, 0)), Ease.Out)
                .At(2.5f, Rest, Ease.InOut)
                .Build(2.5f),
            new ClipSheet(Scratch)
                .At(0, Rest)
                .At(0.7f, ScratchDrawn, Ease.Out)
                .At(1.1f, ScratchDrawn.Copy().With(new Pose().Turn(HumanBone.Spine, 0, -4, 0)))
                .At(1.35f, ScratchThrough, Ease.In)
                .At(1.9f, Rest, Ease.InOut)
                .Build(1.9f),
            new ClipSheet(TwoHands)
                .At(0, Rest)
                .At(1.1f, BothRaised, Ease.Out)
                .At(1.75f, BothRaised.Copy().With(new Pose().Turn(HumanBone.Spine, -4, 0, 0)))
                .At(2.0f, BothDown, Ease.In)
                .At(2.3f, BothDown.Copy().With(new Pose().Turn(HumanBone.Spine, 4, 0, 0)), Ease.Out)
                .At(3.0f, Rest, Ease.InOut)
                .Build(3.0f),
            new ClipSheet(Ultimate)
                .At(0, Rest)
                .At(0.8f, Roaring, Ease.Out)
                .At(1.6f, BothRaised, Ease.InOut)
                .At(2.3f, BothRaised.Copy().With(new Pose().Turn(HumanBone.Spine, -6, 0, 0)))
                .At(2.55f, BothDown, Ease.In)
                .At(3.5f, Rest, Ease.InOut)
                .Build(3.5f),
            new ClipSheet(Cancelled)
                .At(0, OneHandRaised)
                .At(0.25f, Slumped.Copy().With(new Pose().Hips(0, 0.5f, 0)), Ease.Out)
                .At(1.1f, Rest, Ease.InOut)
                .Build(1.1f),
            new ClipSheet(Flinch)
                .At(0, Rest)
                .At(
                    0.18f,
                    Rest.Copy().With(new Pose().Turn(HumanBone.Spine, -12, 8, 6).Turn(HumanBone.Head, 16, 0, 0)),
                    Ease.Out
                )
                .At(0.8f, Rest, Ease.InOut)
                .Build(0.8f),
            new ClipSheet(StunStart).At(0, Rest).At(0.7f, Slumped, Ease.Out).Build(0.8f),
            new ClipSheet(StunLoop, loop: true)
                .At(0, Slumped)
                .At(0.9f, Slumped.Copy().With(new Pose().Turn(HumanBone.Head, -8, -12, -10)))
                .At(1.8f, Slumped)
                .Build(1.8f),
            new ClipSheet(StunEnd).At(0, Slumped).At(0.5f, Roaring, Ease.Out).At(1.4f, Rest, Ease.InOut).Build(1.4f),
            new ClipSheet(SummonStart).At(0, Rest).At(0.6f, Roaring, Ease.Out).At(1.6f, Roaring).Build(1.6f),
            new ClipSheet(SummonLoop, loop: true)
                .At(0, Guard)
                .At(1, Guard.Copy().With(new Pose().Turn(HumanBone.Spine, 3, 4, 0)))
                .At(2, Guard)
                .Build(2),
            new ClipSheet(SummonEnd).At(0, Guard).At(0.8f, Rest, Ease.InOut).Build(0.8f),
            new ClipSheet(Dead)
                .At(0, Rest)
                .At(0.6f, Roaring, Ease.Out)
                .At(1.6f, Slumped, Ease.InOut)
                .At(3.4f, Sunk, Ease.In)
                .Build(3.6f),
        };
        var all = new Dictionary<string, AnimationClip>();
        foreach (var clip in clips)
            all[clip.Name] = clip;
        return all;
    }
}
