namespace Corvane.Game.Tables.Missions;

/// <summary>Camera modes of a hero move; None is 100.</summary>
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
