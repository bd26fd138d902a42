namespace Corvane.Game.Tables.Missions;

/// <summary>The side of a soldier.</summary>
public enum GunnerSuperType
{
    Enemy = 1,
    Ally = 2,
}
