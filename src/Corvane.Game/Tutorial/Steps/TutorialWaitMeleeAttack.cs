using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>
/// From wave 3, turns the hero's aim to the first zombie within 3 m and ends (at once when the battle is won or lost).
/// </summary>
public sealed class TutorialWaitMeleeAttack : TutorialStep
{
    const float CheckInterval = 0.3f; // scaled s
    const float ReachSquared = 9; // (3 m)^2
    const int AimPasses = 8;
    float untilCheck;
    bool done;

    public TutorialWaitMeleeAttack(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (InGameUIView.Instance is { } hud)
            hud.IsTutorialMeleeDone = false;
    }

    public override void Update()
    {
        base.Update();
        if (HeroInGameInput.Instance is { IsTriggerWin: true } or { IsTriggerLose: true })
        {
            done = true;
            return;
        }
        untilCheck -= Time.DeltaTime;
        if (untilCheck > 0)
            return;
        untilCheck = CheckInterval;
        var state = GameStateGraphScript.Instance?.GameStateEntity;
        var hero = HeroInGameInputRef.Instance?.Hero;
        if (state is null || hero is null || state.CurrentWave < 3)
            return;
        foreach (var zombie in state.ListZombieLiving)
            if (
                zombie
                && zombie.Enabled
                && System.Numerics.Vector3.DistanceSquared(zombie.Transform.Position, hero.Transform.Position)
                    <= ReachSquared
            )
            {
                var view = HeroInGameInputRef.Instance?.HeroInBattleViewController;
                var point = zombie.GetAimPosition(Zombies.ZombiePartType.BodyUp);
                // One turn is reckoned from where the view looks now: the camera rides well behind and beside the
                // aim pivot, so at arm's length a single turn left the dead man off to the side of the crosshair and
                // the view tipped down past him. Each further turn starts from the last; a few bring him under it.
                for (int pass = 0; pass < AimPasses && view is not null; pass++)
                {
                    view.AutoFireSetFireTarget(point, false);
                    view.ForceLateUpdate();
                }
                done = true;
                return;
            }
    }

    public override bool IsDone() => done;
}
