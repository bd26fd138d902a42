namespace Corvane.Game.Tables.Missions;

/// <summary>Kinds of soldier gun.</summary>
public enum GunnersGunType
{
    AR = 1,
    SG = 2,
    MG = 3,
    SR = 4,
}
