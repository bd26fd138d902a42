namespace Corvane.Game.Zombies;

/// <summary>The part that an aim or an effect asks a zombie for.</summary>
public enum ZombiePartType
{
    None = 0,
    Head = 1,
    BodyUp = 2,
    LeftHandUp = 3,
    RightHandUp = 4,
    LeftLegUp = 5,
    RightLegUp = 6,
    LeftHandDown = 7,
    RightHandDown = 8,
    LeftLegDown = 9,
    RightLegDown = 10,
    BodyDown = 11,
    Count = 12,
}
