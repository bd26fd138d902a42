using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Workers;

/// <summary>
/// The workers' clips: unarmed and living. They stand and glance about, walk and hurry (both with root motion, so
/// the move state can measure their speeds), limp when hurt, cower with their arms over their heads, bend to take
/// a box up, carry it against the chest, set it down, and fall.
/// </summary>
public static class WorkerClips
{
    /// <summary>Where the hands hold a carried box under its sides, figure space (1.8 m figure).</summary>
    public static readonly Vector3 CarryGrip = new(0.2f, 1.0f, 0.36f);

    /// <summary>The hands on a box standing on the ground in front of the feet.</summary>
    static readonly Vector3 LowGrip = new(0.2f, 0.14f, 0.45f);

    /// <summary>The hurry of a frightened civilian: quicker and shorter than a soldier's run.</summary>
    public static readonly Gait Hurry = Gait.Run with { Cycle = 0.7f, Step = 0.95f, Lean = 9, ArmSwing = 32 };

    /// <summary>A brisk walk (1.24 m/s): people who want to be done and gone.</summary>
    public static readonly Gait Brisk = Gait.Walk with { Cycle = 1.0f, Step = 0.62f };

    /// <summary>Shorter, quicker steps under a load (1.33 m/s), the arms kept on the box.</summary>
    public static readonly Gait Laden = Gait.Walk with
    {
        Cycle = 0.9f,
        Step = 0.6f,
        ArmSwing = 0,
        Lean = 2,
        Bob = 0.03f,
    };

    public static readonly Gait Limp = Gait.Walk with { Cycle = 1.3f, Step = 0.44f, Limp = 0.6f };

    static Pose Feet(Pose upper, float drop = -0.02f) => Locomotion.Plant(upper.With(new Pose().Hips(0, drop, 0)));

    /// <summary>Both hands on the sides of a box at <paramref name="grip"/> (the right hand; the left mirrors it).</summary>
    static Pose Hands(Pose body, Vector3 grip)
    {
        var p = body.Copy();
        Reach.Limb(p, HumanBone.RightUpperArm, grip, new Vector3(0.8f, -1, -0.3f));
        Reach.Limb(p, HumanBone.LeftUpperArm, grip with { X = -grip.X }, new Vector3(-0.8f, -1, -0.3f));
        return p.Turn(HumanBone.RightHand, 0, 0, -80).Turn(HumanBone.LeftHand, 0, 0, 80);
    }

    static Pose Carry(Pose? body = null) =>
        Hands((body ?? new Pose()).With(new Pose().Turn(HumanBone.Spine, -5, 0, 0)), CarryGrip);

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new Dictionary<string, AnimationClip>();
        void Add(AnimationClip clip) => clips[clip.Name] = clip;
        Add(Idle());
        Add(LookAround());
        Add(HurtIdle());
        Add(Locomotion.Cycle("Walk", Brisk, Stances.Relaxed()));
        Add(Locomotion.Cycle("Run", Hurry, Stances.Relaxed()));
        Add(Locomotion.Cycle("WalkHurt", Limp, HurtArms()));
        Add(Locomotion.Cycle("RunHurt", Hurry with { Limp = 0.4f, Step = 0.8f }, HurtArms()));
        Add(Locomotion.Cycle("CarryWalk", Laden, Carry()));
        Add(CarryIdle());
        Add(Cower());
        Add(PickUp());
        Add(PutDown());
        Add(Die());
        return clips;
    }

    static AnimationClip Idle()
    {
        var a = Feet(Stances.Relaxed());
        var b = Feet(Stances.Relaxed().With(new Pose().Turn(HumanBone.Chest, 2, 0, 0)), -0.028f);
        return new ClipSheet("Idle", loop: true).At(0, a).At(1.5f, b).At(3, a).Build(3);
    }

    /// <summary>A nervous look over each shoulder, one hand rubbing the back of the neck.</summary>
    static AnimationClip LookAround()
    {
        var rest = Feet(Stances.Relaxed());
        var left = Feet(
            Stances
                .Relaxed()
                .With(new Pose().Turn(HumanBone.Spine, 0, -10, 0).Turn(HumanBone.Neck, 0, -30, 0))
                .With(new Pose().Turn(HumanBone.Head, 6, -20, 0))
        );
        var neck = Reach.Limb(
            Feet(Stances.Relaxed().With(new Pose().Turn(HumanBone.Head, -10, 0, 0))),
            HumanBone.RightUpperArm,
            new Vector3(0.05f, 1.58f, -0.06f),
            new Vector3(1, 0, 0)
        );
        var right = Feet(
            Stances
                .Relaxed()
                .With(new Pose().Turn(HumanBone.Spine, 0, 10, 0).Turn(HumanBone.Neck, 0, 30, 0))
                .With(new Pose().Turn(HumanBone.Head, 6, 20, 0))
        );
        return new ClipSheet("LookAround", loop: true)
            .At(0, rest)
            .At(0.7f, left)
            .At(1.4f, left)
            .At(2.1f, neck)
            .At(2.8f, neck)
            .At(3.5f, right)
            .At(4.2f, right)
            .At(5, rest)
            .Build(5);
    }

    /// <summary>A hand pressed to the side under the ribs, the other arm hanging.</summary>
    static Pose HurtArms()
    {
        var p = Stances.Relaxed().With(new Pose().Turn(HumanBone.Spine, 8, 0, -6));
        return Reach.Limb(p, HumanBone.LeftUpperArm, new Vector3(-0.16f, 1.05f, 0.1f), new Vector3(-1, -0.5f, -0.3f));
    }

    static AnimationClip HurtIdle()
    {
        var a = Feet(HurtArms(), -0.05f);
        var b = Feet(HurtArms().With(new Pose().Turn(HumanBone.Spine, 3, 0, 0)), -0.07f);
        return new ClipSheet("HurtIdle", loop: true).At(0, a).At(1.1f, b).At(2.2f, a).Build(2.2f);
    }

    static AnimationClip CarryIdle()
    {
        var a = Feet(Carry());
        var b = Feet(Carry(new Pose().Turn(HumanBone.Spine, -2, 0, 0)), -0.03f);
        return new ClipSheet("CarryIdle", loop: true).At(0, a).At(1.4f, b).At(2.8f, a).Build(2.8f);
    }

    /// <summary>Down on the heels, head tucked, forearms crossed over it; a shiver runs through the pose.</summary>
    static AnimationClip Cower()
    {
        Pose Crouch(float shiver) =>
            new Pose()
                .Hips(0, -0.5f, -0.08f)
                .Turn(HumanBone.Spine, 30 + shiver, 0, 0)
                .Turn(HumanBone.Chest, 15, 0, 0)
                .Turn(HumanBone.Neck, 20, 0, 0)
                .Turn(HumanBone.Head, 15, 0, 0)
                .Both(HumanBone.LeftUpperLeg, -105, 0, 0)
                .Both(HumanBone.LeftLowerLeg, 130, 0, 0)
                .Both(HumanBone.LeftFoot, -25, 0, 0);
        Pose Arms(Pose p)
        {
            Reach.Limb(p, HumanBone.RightUpperArm, new Vector3(-0.08f, 1.2f, 0.3f), new Vector3(1, 0.2f, 0));
            Reach.Limb(p, HumanBone.LeftUpperArm, new Vector3(0.08f, 1.24f, 0.26f), new Vector3(-1, 0.2f, 0));
            return p;
        }
        return new ClipSheet("Cower", loop: true)
            .At(0, Arms(Crouch(0)))
            .At(0.25f, Arms(Crouch(3)))
            .At(0.5f, Arms(Crouch(0)))
            .At(1.2f, Arms(Crouch(1)))
            .Build(1.2f);
    }

    static Pose Bent() =>
        new Pose()
            .Hips(0, -0.42f, -0.14f)
            .Turn(HumanBone.Hips, 20, 0, 0)
            .Turn(HumanBone.Spine, 30, 0, 0)
            .Turn(HumanBone.Chest, 10, 0, 0)
            .Turn(HumanBone.Head, -20, 0, 0)
            .Both(HumanBone.LeftUpperLeg, -95, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 105, 0, 0)
            .Both(HumanBone.LeftFoot, -10, 0, 0);

    /// <summary>Squat, grip the box's sides low, straighten with it against the chest; the grip lands at 0.2.</summary>
    static AnimationClip PickUp()
    {
        var stand = Feet(Stances.Relaxed());
        var low = Hands(Bent(), LowGrip);
        var rising = Hands(Bent().Scaled(0.5f), new Vector3(0.2f, 0.78f, 0.42f));
        return new ClipSheet("PickUp")
            .At(0, stand)
            .At(0.3f, low)
            .At(0.45f, low)
            .At(0.9f, rising)
            .At(1.3f, Feet(Carry()))
            .Build(1.5f);
    }

    /// <summary>The pick-up backwards: the box touches the ground at 0.2 of the clip and the hands let go.</summary>
    static AnimationClip PutDown()
    {
        var low = Hands(Bent(), LowGrip);
        return new ClipSheet("PutDown")
            .At(0, Feet(Carry()))
            .At(0.3f, low)
            .At(0.55f, low)
            .At(0.9f, Feet(Stances.Relaxed().With(new Pose().Turn(HumanBone.Spine, 12, 0, 0))))
            .At(1.4f, Feet(Stances.Relaxed()))
            .Build(1.5f);
    }

    /// <summary>Hit from the front: a stagger, the knees give, onto the back; the clip's end reports the death.</summary>
    static AnimationClip Die()
    {
        var hit = Feet(
            Stances.Relaxed().With(new Pose().Turn(HumanBone.Spine, -20, 0, 6).Turn(HumanBone.Head, -25, 0, 0))
        );
        var knees = new Pose()
            .Hips(0, -0.5f, -0.1f)
            .Turn(HumanBone.Spine, -10, 0, 8)
            .Turn(HumanBone.Head, -15, 10, 0)
            .Both(HumanBone.LeftUpperLeg, -70, 0, 0)
            .Both(HumanBone.LeftLowerLeg, 110, 0, 0)
            .Both(HumanBone.LeftUpperArm, 20, 10, 60);
        var down = new Pose()
            .Hips(0, -0.86f, -0.5f)
            .Turn(HumanBone.Hips, -88, 0, 0)
            .Turn(HumanBone.Head, -10, 20, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-20, 0, 4), new(-40, 0, -6))
            .Sides(HumanBone.LeftLowerLeg, new(30, 0, 0), new(60, 0, 0))
            .Sides(HumanBone.LeftUpperArm, new(-10, 20, 80), new(30, -10, 60));
        return new ClipSheet("Die")
            .At(0, hit)
            .At(0.35f, knees, Ease.In)
            .At(0.8f, down, Ease.Out)
            .At(1.6f, down)
            .Event(1.55f, "DeadDone")
            .Build(1.6f);
    }
}
