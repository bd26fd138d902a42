using Corvane.Engine.Scenes;

namespace Corvane.Game.Heroes;

/// <summary>The hero's aim and view rig.</summary>
public sealed class HeroInBattleViewController : Behaviour
{
    /// <summary>The end of the battle holds the controls.</summary>
    public bool IsLockControlByEndGame;

    public void SetHeroLivingLimitNewPos(
        MovingDataForHero data,
        bool isForce,
        bool isForceTarget,
        bool isForceSetLimit
    ) => Pending.Work();
}
