using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;
using Corvane.Game.Zombies;
using static Corvane.Game.Zombies.CharacterColliderTypeData;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A hit collider of a body and the bone it sits on. Hit typing reads the body part from the bone: head, upper
/// body (chest), lower body (hips), and the upper and lower halves of each arm and leg.
/// </summary>
public readonly record struct BodyCollider(Collider Collider, HumanBone Bone)
{
    /// <summary>The body part that a hit on this collider counts as.</summary>
    public ColliderType Type => TypeOf(Bone);

    /// <summary>
    /// The kit's bones in the terms of the hit table: the chest carries the upper body, the hips the lower. Neck,
    /// hands and feet type as None, as they do in the export; hands and weak points are typed by hand.
    /// </summary>
    public static ColliderType TypeOf(HumanBone bone) =>
        bone switch
        {
            HumanBone.Head => ColliderType.Head,
            HumanBone.Chest => ColliderType.BodyUp,
            HumanBone.Hips => ColliderType.BodyDown,
            HumanBone.LeftUpperArm => ColliderType.HandUpLeft,
            HumanBone.RightUpperArm => ColliderType.HandUpRight,
            HumanBone.LeftLowerArm => ColliderType.HandDownLeft,
            HumanBone.RightLowerArm => ColliderType.HandDownRight,
            HumanBone.LeftUpperLeg => ColliderType.LegUpLeft,
            HumanBone.RightUpperLeg => ColliderType.LegUpRight,
            HumanBone.LeftLowerLeg => ColliderType.LegDownLeft,
            HumanBone.RightLowerLeg => ColliderType.LegDownRight,
            _ => ColliderType.None,
        };

    /// <summary>Fills a model's hit table from its colliders, in the order the body holds them.</summary>
    internal static void Fill(CharacterColliderType table, IReadOnlyList<BodyCollider> colliders)
    {
        foreach (var c in colliders)
        {
            if (table.ListCollider.Contains(c.Collider))
                continue;
            table.ListCollider.Add(c.Collider);
            table.CharacterColliderTypes.Add(new CharacterColliderTypeData { Bone = c.Collider, Type = c.Type });
        }
    }
}
