using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// The hunter's clips: a low, stalking prowl with the clawed arms held out and forward; it leaps as the jumpers do,
/// and once on the hero it mauls, right claw and left in turn, in a loop that the strikes are timed against.
/// </summary>
public static class HunterClips
{
    /// <summary>Bent double with the head up and the claws out: a stalker's outline, not a walker's.</summary>
    public static readonly ZombieClips.Style Style = new(
        Gait.Lunge with
        {
            Cycle = 0.9f,
            Step = 0.75f,
            Lean = 34,
            Sink = 0.2f,
            ArmSwing = 8,
            Width = 0.16f,
        },
        new Pose()
            .Hips(0, -0.16f, 0)
            .Turn(HumanBone.Spine, 26, 0, 0)
            .Turn(HumanBone.Chest, 8, 0, 0)
            .Turn(HumanBone.Head, -40, 0, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 40, 48), new(0, 40, 48))
            .Both(HumanBone.LeftLowerArm, 0, 55, 0)
            .Both(HumanBone.LeftHand, 0, 0, 20),
        0.85f,
        1.4f
    );

    /// <summary>Normalised times within <c>GrabLoop</c> at which the claws land.</summary>
    public static readonly IReadOnlyList<float> GrabStrikes = [0.3f, 0.8f];

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new Dictionary<string, AnimationClip>(ZombieClips.Build(Style));
        clips["GrabLoop"] = GrabLoop();
        return clips;
    }

    /// <summary>Pinned to the hero and leaning in: each claw rises high (the read) and rakes down.</summary>
    static AnimationClip GrabLoop()
    {
        const float t = 1.1f;
        var lean = new Pose()
            .Hips(0, -0.22f, 0.1f)
            .Turn(HumanBone.Spine, 30, 0, 0)
            .Turn(HumanBone.Chest, 10, 0, 0)
            .Turn(HumanBone.Head, -25, 0, 0);
        Pose Raise(bool left) =>
            Locomotion.Plant(
                lean.With(
                    new Pose()
                        .Sides(
                            HumanBone.LeftUpperArm,
                            left ? new(-30, 60, 150) : new(0, 50, 40),
                            left ? new(0, 50, 40) : new(-30, 60, 150)
                        )
                        .Sides(
                            HumanBone.LeftLowerArm,
                            left ? new(0, 70, 0) : new(0, 30, 0),
                            left ? new(0, 30, 0) : new(0, 70, 0)
                        )
                        .Turn(HumanBone.Spine, 30, left ? 14 : -14, 0)
                ),
                0.16f,
                0.12f,
                -0.14f
            );
        Pose Rake(bool left) =>
            Locomotion.Plant(
                lean.With(
                    new Pose()
                        .Sides(
                            HumanBone.LeftUpperArm,
                            left ? new(0, 95, 10) : new(0, 50, 40),
                            left ? new(0, 50, 40) : new(0, 95, 10)
                        )
                        .Both(HumanBone.LeftLowerArm, 0, 15, 0)
                        .Turn(HumanBone.Spine, 36, left ? -10 : 10, 0)
                ),
                0.16f,
                0.12f,
                -0.14f
            );
        return new ClipSheet("GrabLoop", loop: true)
            .At(0, Raise(true))
            .At(t * GrabStrikes[0], Rake(true), Ease.In)
            .At(t * 0.5f, Raise(false), Ease.InOut)
            .At(t * GrabStrikes[1], Rake(false), Ease.In)
            .At(t, Raise(true), Ease.InOut)
            .Build(t);
    }
}
