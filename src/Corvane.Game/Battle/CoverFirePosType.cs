namespace Corvane.Game.Battle;

/// <summary>The posture a cover-fire position asks of the hero. Values are fixed by the mission tables.</summary>
public enum CoverFirePosType
{
    CrouchLeft = 0,
    CrouchRight = 1,
    StandLeft = 2,
    StandRight = 3,
    StandBehindLeft = 4,
    StandBehindRight = 5,
}
