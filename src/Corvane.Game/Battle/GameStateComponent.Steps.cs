namespace Corvane.Game.Battle;

// The raid-boss fight's row of hero steps, left to right.
public sealed partial class GameStateComponent
{
    /// <summary>Position of the hero's step in the row; 0 when it is not in it.</summary>
    public int GetCurIndexHeroStep() => Math.Max(0, HeroCanMoveSteps.IndexOf(CurHeroStep));

    public bool RaidBossHeroCanMoveLeft() => HeroCanMoveSteps.Count > 0 && GetCurIndexHeroStep() != 0;

    public bool RaidBossHeroCanMoveRight() =>
        HeroCanMoveSteps.Count > 0 && GetCurIndexHeroStep() != HeroCanMoveSteps.Count - 1;

    public int RaidBossGetLeftHeroMoveStep() => HeroCanMoveSteps[Math.Max(0, GetCurIndexHeroStep() - 1)];

    public int RaidBossGetRightHeroMoveStep() =>
        HeroCanMoveSteps[Math.Min(HeroCanMoveSteps.Count - 1, GetCurIndexHeroStep() + 1)];
}
