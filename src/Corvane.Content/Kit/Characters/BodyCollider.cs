using Corvane.Engine.Animation.Skeleton;
using Corvane.Engine.Physics;

namespace Corvane.Content.Kit.Characters;

/// <summary>
/// A hit collider of a body and the bone it sits on. Hit typing reads the body part from the bone: head, upper
/// body (chest), lower body (hips), and the upper and lower halves of each arm and leg.
/// </summary>
public readonly record struct BodyCollider(Collider Collider, HumanBone Bone);
