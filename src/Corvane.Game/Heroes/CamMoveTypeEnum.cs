namespace Corvane.Game.Heroes;

/// <summary>Modes of the hero's battle camera.</summary>
public enum CamMoveTypeEnum
{
    Normal = 0,
    MoveNormal = 1,
    MoveFocus = 2,
    MoveFar = 3,
    Grenade = 4,
    Melee = 5,
    MoveCVFFar = 6,
    None = 100,
}
