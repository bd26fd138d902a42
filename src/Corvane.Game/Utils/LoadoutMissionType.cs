namespace Corvane.Game.Utils;

/// <summary>The gun loadout a mission asks for.</summary>
public enum LoadoutMissionType
{
    Unknown = 0,
    AR_Double = 1,
    SG_Double = 2,
    SR = 3,
    MG = 4,
    Farm_Double = 5,
    Total = 6,
}
