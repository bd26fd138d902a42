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

    /// <summary>The giant's trunk at rest: hunched over the street, head pushed forward.</summary>
    static Pose Trunk(float lean = 0, float twist = 0, float headUp = 0) =>
        new Pose()
            .Turn(HumanBone.Spine, 14 + lean * 0.6f, twist * 0.6f, 0)
            .Turn(HumanBone.Chest, 8 + lean * 0.4f, twist * 0.4f, 0)
            .Turn(HumanBone.UpperChest, 6, 0, 0)
            .Turn(HumanBone.Neck, -10, 0, 0)
            .Turn(HumanBone.Head, -12 - lean * 0.5f + headUp, -twist * 0.8f, 0)
            .Both(HumanBone.LeftShoulder, 0, 6, -10);

    /// <summary>Arms hanging heavy, the claws curled by the hips.</summary>
    static Pose Hanging(Pose trunk) =>
        trunk
            .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(-6, 26, 62))
            .Both(HumanBone.LeftLowerArm, 0, 34, 0)
            .Both(HumanBone.LeftHand, 0, 0, 24);

    static readonly Pose Rest = Hanging(Trunk());

    static readonly Pose Breathe = Hanging(Trunk(lean: -4, headUp: 6)).Hips(0, 0.04f, 0);

    /// <summary>Down in the hole, before it rises.</summary>
    static readonly Pose Buried = Hanging(Trunk(lean: 30)).Hips(0, -0.35f, 0);

    /// <summary>The left fist raised high behind the head, the body twisted away: the blow to come.</summary>
    static readonly Pose OneHandRaised = Trunk(lean: -22, twist: 20, headUp: 10)
        .Sides(HumanBone.LeftUpperArm, new(0, 20, -72), new(-6, 30, 58))
        .Sides(HumanBone.LeftLowerArm, new(0, 60, 0), new(0, 34, 0));

    /// <summary>The fist down on the street in front: the whole trunk thrown forward over the lip of the hole.</summary>
    static readonly Pose OneHandDown = Trunk(lean: 56, twist: -16)
        .Hips(0, -0.05f, 0.5f)
        .Sides(HumanBone.LeftUpperArm, new(0, 86, 4), new(-6, 30, 58))
        .Sides(HumanBone.LeftLowerArm, new(0, 4, 0), new(0, 34, 0));

    /// <summary>The right claw drawn back wide across the body.</summary>
    static readonly Pose ScratchDrawn = Trunk(lean: 6, twist: -30)
        .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(0, -30, 10))
        .Sides(HumanBone.LeftLowerArm, new(0, 34, 0), new(0, 60, 0));

    /// <summary>The claw swept through across the street.</summary>
    static readonly Pose ScratchThrough = Trunk(lean: 40, twist: 30)
        .Hips(0, 0, 0.2f)
        .Sides(HumanBone.LeftUpperArm, new(-6, 30, 58), new(0, 95, 10))
        .Sides(HumanBone.LeftLowerArm, new(0, 34, 0), new(0, 10, 0));

    /// <summary>Both fists locked together high over the head, the back arched.</summary>
    static readonly Pose BothRaised = Trunk(lean: -26, headUp: 16)
        .Both(HumanBone.LeftUpperArm, 0, 30, -78)
        .Both(HumanBone.LeftLowerArm, 0, 40, 0);

    /// <summary>Both fists slammed down on the street together, the giant heaved half out of its hole.</summary>
    static readonly Pose BothDown = Trunk(lean: 60)
        .Hips(0, -0.05f, 0.5f)
        .Both(HumanBone.LeftUpperArm, 0, 84, 8)
        .Both(HumanBone.LeftLowerArm, 0, 4, 0);

    /// <summary>Arms flung wide, chest out, head back: the roar that calls the dead.</summary>
    static readonly Pose Roaring = Trunk(lean: -36, headUp: 44)
        .Both(HumanBone.LeftUpperArm, 0, 20, 0)
        .Both(HumanBone.LeftLowerArm, 0, 20, 0);

    /// <summary>The forearms crossed over the chest and face: its guard while the summoned dead come.</summary>
    static readonly Pose Guard = Trunk(lean: 10, headUp: -4)
        .Both(HumanBone.LeftUpperArm, 0, 80, 40)
        .Both(HumanBone.LeftLowerArm, 0, 115, 0);

    /// <summary>Reeling: slumped back and sideways, arms hanging, head rolled.</summary>
    static readonly Pose Slumped = Trunk(lean: -30, headUp: 30)
        .Turn(HumanBone.Spine, 0, 0, 16)
        .Turn(HumanBone.Head, 0, 10, 24)
        .Hips(0, -0.06f, 0)
        .Both(HumanBone.LeftUpperArm, 0, 10, 82)
        .Both(HumanBone.LeftLowerArm, 0, 8, 0);

    /// <summary>Falling back into the hole.</summary>
    static readonly Pose Sunk = Slumped.Copy().Hips(0, -0.45f, -0.12f).Turn(HumanBone.Spine, -20, 0, 0);

    /// <summary>A blow broken: the arm jerked back, the trunk thrown upright.</summary>
    static readonly Pose Recoil = Hanging(Trunk(lean: -24, headUp: 24)).Hips(0, 0.05f, -0.1f);

    static readonly Pose Flinched = Hanging(Trunk(lean: -14, twist: 10, headUp: 16));

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new AnimationClip[]
        {
            new ClipSheet(Idle, loop: true).At(0, Rest).At(1.6f, Breathe).At(3.2f, Rest).Build(3.2f),
            new ClipSheet(Appear)
                .At(0, Buried)
                .At(1.6f, Rest.Copy().Hips(0, -0.08f, 0), Ease.Out)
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
                .At(0.25f, Recoil, Ease.Out)
                .At(1.1f, Rest, Ease.InOut)
                .Build(1.1f),
            new ClipSheet(Flinch).At(0, Rest).At(0.18f, Flinched, Ease.Out).At(0.8f, Rest, Ease.InOut).Build(0.8f),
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
