namespace Corvane.Game.Tables.Missions;

/// <summary>Whether enemy soldiers may target this soldier.</summary>
public enum GunnerTargetType
{
    Target = 0,
    NonTarget = 1,
}
