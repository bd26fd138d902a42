using System.Numerics;
using Corvane.Content.Kit.Characters;
using Corvane.Engine.Animation.Skeleton;

namespace Corvane.Content.Kit.Clips;

/// <summary>
/// The upper-body poses that clips are built on. A two-handed gun is held by its grip in the right hand and its
/// fore-grip in the left, both solved from where the gun is, so the hands stay on the gun through every clip.
/// </summary>
public static class Stances
{
    /// <summary>
    /// Where the right hand's grip sits when aiming, in figure space (1.8 m figure): far enough forward that the
    /// butt of the longest stock ends inside the shoulder. Nearer the chest, a long stock ran back through the
    /// shoulder and stood out of the upper back as a dark strip.
    /// </summary>
    public static readonly Vector3 AimGrip = new(0.12f, 1.37f, 0.19f);

    /// <summary>Metres from the grip to the fore-grip along the barrel, for the two-handed hold.</summary>
    public const float ForeGrip = 0.26f;

    /// <summary>
    /// The right hand's rotation when the gun points along +Z: fingers forward, palm turned in. A gun parented to
    /// the hand's gun socket takes the inverse, so that it lies level in this hold.
    /// </summary>
    public static readonly Quaternion GripRotation = CharacterModel.GripRotation;

    static readonly Quaternion SupportRotation =
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, -0.9f) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);

    /// <summary>Standing loose: arms down with soft elbows, a slight slouch.</summary>
    public static Pose Relaxed() =>
        new Pose()
            .Both(HumanBone.LeftUpperArm, 0, 6, 74)
            .Both(HumanBone.LeftLowerArm, 0, 14, 0)
            .Both(HumanBone.LeftHand, 0, 0, 6)
            .Turn(HumanBone.Spine, 2, 0, 0)
            .Turn(HumanBone.Neck, 3, 0, 0);

    /// <summary>The dead's reach: arms raised towards the prey, hands hanging, shoulders hunched.</summary>
    public static Pose Reaching(float height = 1) =>
        new Pose()
            .Sides(HumanBone.LeftUpperArm, new(0, 62 * height, 18), new(-12, 70 * height, 26))
            .Both(HumanBone.LeftLowerArm, 0, 20, -6)
            .Both(HumanBone.LeftHand, 0, 0, 28)
            .Both(HumanBone.LeftShoulder, 0, 8, -6)
            .Turn(HumanBone.Spine, 6, 0, 0)
            .Turn(HumanBone.UpperChest, 6, 0, 0);

    /// <summary>Arms dangling from a stooped body, for the shamble of a walker that has not seen anyone.</summary>
    public static Pose Dangling() =>
        new Pose()
            .Sides(HumanBone.LeftUpperArm, new(-8, 14, 80), new(4, 4, 70))
            .Both(HumanBone.LeftLowerArm, 0, 10, 0)
            .Both(HumanBone.LeftHand, 0, 0, 12)
            .Both(HumanBone.LeftShoulder, 0, 4, -8)
            .Turn(HumanBone.UpperChest, 8, 0, 0);

    /// <summary>
    /// Holds a two-handed gun with its grip at <paramref name="grip"/> and its barrel turned by
    /// <paramref name="gunTurn"/> from +Z. The support hand goes to the fore-grip unless <paramref name="support"/>
    /// gives it somewhere else to be; <paramref name="foreGrip"/> is the gun's grip-to-fore-grip distance in metres.
    /// </summary>
    public static Pose Hold(
        Pose body,
        Vector3 grip,
        Quaternion gunTurn,
        Vector3? support = null,
        float foreGrip = ForeGrip
    )
    {
        var p = body.Copy();
        var handRotation = gunTurn * GripRotation;
        Reach.Limb(p, HumanBone.RightUpperArm, grip, new Vector3(0.6f, -1, -0.4f));
        Reach.Orient(p, HumanBone.RightHand, handRotation);
        var fore = support ?? grip + Vector3.Transform(new Vector3(-0.03f, 0.01f, foreGrip), gunTurn);
        Reach.Limb(p, HumanBone.LeftUpperArm, fore, new Vector3(-0.7f, -1, -0.1f));
        Reach.Orient(p, HumanBone.LeftHand, gunTurn * SupportRotation);
        return p;
    }

    /// <summary>The aiming body: weight forward, the chest bladed (left shoulder leading), head down to the sights.</summary>
    public static Pose AimBody() =>
        new Pose()
            .Turn(HumanBone.Spine, 4, 8, 0)
            .Turn(HumanBone.Chest, 2, 6, 0)
            .Turn(HumanBone.Neck, 4, -8, 0)
            .Turn(HumanBone.Head, 6, -5, 4)
            .Both(HumanBone.LeftShoulder, 0, 6, 0);

    /// <summary>Gun carried across the body, muzzle low: the stance of a hero on the move.</summary>
    public static Pose LowReady() =>
        Hold(
            new Pose().Turn(HumanBone.Spine, 3, -4, 0).Turn(HumanBone.Neck, 2, 4, 0),
            new Vector3(0.14f, 1.12f, 0.22f),
            Quaternion.CreateFromYawPitchRoll(-0.35f, 0.45f, 0)
        );
}
