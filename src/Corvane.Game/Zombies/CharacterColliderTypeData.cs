using Corvane.Engine.Physics;

namespace Corvane.Game.Zombies;

/// <summary>One typed collider of a character's model: the collider and the body part a hit on it counts as.</summary>
public sealed class CharacterColliderTypeData
{
    /// <summary>The body part of a hit collider; the damage rule weighs it. Values are fixed.</summary>
    public enum ColliderType
    {
        None = 0,
        BigBody = 1,
        Head = 2,
        BodyUp = 3,
        BodyDown = 4,
        HandUpLeft = 5,
        HandUpRight = 6,
        HandDownLeft = 7,
        HandDownRight = 8,
        LegUpLeft = 9,
        LegUpRight = 10,
        LegDownLeft = 11,
        LegDownRight = 12,
        HandLeft = 13,
        HandRight = 14,
        WeakPoint = 15,
    }

    public Collider? Bone;
    public ColliderType Type = ColliderType.None;
}
