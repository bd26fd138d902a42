namespace Corvane.Game.Tables.Missions;

/// <summary>Side and stance at a cover-fire position.</summary>
public enum CoverFirePosType
{
    CrouchLeft = 0,
    CrouchRight = 1,
    StandLeft = 2,
    StandRight = 3,
    StandBehindLeft = 4,
    StandBehindRight = 5,
}
