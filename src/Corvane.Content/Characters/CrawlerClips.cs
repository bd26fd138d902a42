using System.Numerics;
using Corvane.Content.Kit.Clips;
using Corvane.Engine.Animation.Clips;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Characters;

/// <summary>
/// The crawler's clips: it lives on all fours, hips high, shoulders carried higher still on straight arms and head
/// craned up, scuttling with opposite hand and foot together, and strikes by rearing up on its knees and lunging with
/// both hands. With its back level, the head of one waiting at the hero's feet hung below the view's lower edge.
/// Hits, deaths and the leap come from the walker's set.
/// </summary>
public static class CrawlerClips
{
    /// <summary>Metres per second of the scuttle's root motion: stride over cycle.</summary>
    public const float Speed = 0.9f / 0.7f;

    const float Cycle = 0.7f;

    /// <summary>On all fours; <paramref name="phase"/> -1..1 swings the left hand and right foot against the others.</summary>
    static Pose Fours(float phase, float rise = 0) =>
        new Pose()
            .Hips(0, -0.46f + rise, 0)
            .Turn(HumanBone.Hips, 58, 0, 4 * phase)
            .Turn(HumanBone.Spine, 6, 6 * phase, 0)
            .Turn(HumanBone.Chest, -4, 0, 0)
            .Turn(HumanBone.Neck, -32, 0, 0)
            .Turn(HumanBone.Head, -24, 8 * phase, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 84 + 18 * phase, 18), new(0, 84 - 18 * phase, 18))
            .Sides(HumanBone.LeftLowerArm, new(0, 12 - 10 * phase, 0), new(0, 12 + 10 * phase, 0))
            .Sides(HumanBone.LeftUpperLeg, new(-64 + 16 * phase, 0, 10), new(-64 - 16 * phase, 0, 10))
            .Sides(HumanBone.LeftLowerLeg, new(82 - 10 * phase, 0, 0), new(82 + 10 * phase, 0, 0))
            .Both(HumanBone.LeftFoot, -20, 0, 0);

    public static IReadOnlyDictionary<string, AnimationClip> Build()
    {
        var clips = new Dictionary<string, AnimationClip>(ZombieClips.Build(ZombieClips.Walker));
        clips["Move"] = Scuttle();
        clips["Idle"] = Crouch();
        clips["Attack"] = Lunge();
        clips["HitFront"] = Flinch();
        clips["DeathForward"] = Collapse();
        return clips;
    }

    static AnimationClip Scuttle() =>
        new ClipSheet("Move", loop: true)
            .At(0, Fours(1))
            .At(Cycle * 0.25f, Fours(0, 0.04f), Ease.InOut)
            .At(Cycle * 0.5f, Fours(-1))
            .At(Cycle * 0.75f, Fours(0, 0.04f), Ease.InOut)
            .At(Cycle, Fours(1))
            .Root(Cycle, new Vector3(0, 0, 0.9f))
            .Event(0.1f * Cycle, ClipEvents.FootStep, 0)
            .Event(0.6f * Cycle, ClipEvents.FootStep, 1)
            .Build(Cycle);

    static AnimationClip Crouch()
    {
        const float t = 2f;
        return new ClipSheet("Idle", loop: true)
            .At(0, Fours(0.2f))
            .At(t * 0.5f, Fours(-0.2f, -0.03f).With(new Pose().Turn(HumanBone.Head, 0, 20, 0)), Ease.InOut)
            .At(t, Fours(0.2f), Ease.InOut)
            .Build(t);
    }

    /// <summary>
    /// Rears up onto its knees (the read), torso upright, head forward and hands raised to claw, then throws itself
    /// forward hands first. Rearing back on its haunches with its back still low, it kept its head under its shoulders
    /// and, at the hero's feet, below the view's lower edge with its bar while it bit.
    /// </summary>
    static AnimationClip Lunge()
    {
        var rear = Fours(0, 0.06f)
            .With(
                new Pose()
                    .Hips(0, 0, -0.12f)
                    .Turn(HumanBone.Hips, -60, 0, 0)
                    .Turn(HumanBone.Spine, -4, 0, 0)
                    .Turn(HumanBone.Neck, 34, 0, 0)
                    .Turn(HumanBone.Head, 22, 0, 0)
                    .Both(HumanBone.LeftUpperLeg, 62, 0, 0)
                    .Both(HumanBone.LeftLowerLeg, 6, 0, 0)
                    .Both(HumanBone.LeftUpperArm, 0, 40, 30)
                    .Both(HumanBone.LeftLowerArm, 0, 60, 0)
            );
        var strike = Fours(0, 0.08f)
            .With(
                new Pose()
                    .Hips(0, 0, 0.35f)
                    .Turn(HumanBone.Hips, 8, 0, 0)
                    .Both(HumanBone.LeftUpperArm, 0, 25, -10)
                    .Both(HumanBone.LeftLowerArm, 0, -10, 0)
            );
        return new ClipSheet("Attack")
            .At(0, Fours(0))
            .At(0.35f, rear, Ease.Out)
            .At(0.6f, rear.With(new Pose().Turn(HumanBone.Spine, -3, 0, 0)), Ease.InOut)
            .At(0.75f, strike, Ease.In)
            .At(0.9f, strike.With(new Pose().Hips(0, -0.04f, 0.05f)), Ease.Out)
            .At(1.4f, Fours(0), Ease.InOut)
            .Event(0.6f, ClipEvents.AttackCommit)
            .Event(0.75f, ClipEvents.AttackHit)
            .Event(0.75f, ClipEvents.AttackDone)
            .Event(1.4f, ClipEvents.Done)
            .Build();
    }

    /// <summary>A jolt where it stands: the head snaps back and the hips drop, then it is back on all fours.</summary>
    static AnimationClip Flinch()
    {
        var jolt = Fours(0, -0.08f).With(new Pose().Turn(HumanBone.Neck, 25, 0, 0).Turn(HumanBone.Spine, -10, 0, 8));
        return new ClipSheet("HitFront")
            .At(0, Fours(0))
            .At(0.08f, jolt, Ease.Out)
            .At(0.25f, jolt.With(new Pose().Turn(HumanBone.Head, 10, 0, 0)), Ease.InOut)
            .At(0.55f, Fours(0), Ease.InOut)
            .Event(0.55f, ClipEvents.Done)
            .Build();
    }

    /// <summary>The limbs give way and it sprawls flat on its belly.</summary>
    static AnimationClip Collapse()
    {
        var sag = Fours(0, -0.15f).With(new Pose().Turn(HumanBone.Neck, 20, 0, 0));
        var flat = new Pose()
            .Hips(0, -0.8f, 0.2f)
            .Turn(HumanBone.Hips, 86, 0, 10)
            .Turn(HumanBone.Head, -5, 40, 0)
            .Sides(HumanBone.LeftUpperArm, new(0, 20, 70), new(0, 60, 40))
            .Both(HumanBone.LeftLowerArm, 0, 20, 0)
            .Sides(HumanBone.LeftUpperLeg, new(-4, 0, 14), new(-20, 0, 6))
            .Sides(HumanBone.LeftLowerLeg, new(30, 0, 0), new(60, 0, 0));
        return new ClipSheet("DeathForward")
            .At(0, Fours(0))
            .At(0.3f, sag, Ease.Out)
            .At(0.7f, flat, Ease.In)
            .At(0.85f, flat.With(new Pose().Hips(0, 0.03f, 0)), Ease.Out)
            .At(1.1f, flat, Ease.InOut)
            .Event(0.7f, ClipEvents.DeathLanded)
            .Event(1.1f, ClipEvents.DeadDone)
            .Build();
    }
}
