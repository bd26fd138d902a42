/*
 * Sets the HUD's melee flag at construction, then stays current until its first Update has run, so
 * the step is not done the moment it is made.
 */
using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Heroes;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Marks the HUD's tutorial melee as done; on a win it fires the win.</summary>
public sealed class TutorialMeleeAttackDone : TutorialStep
{
    bool updated;

    public TutorialMeleeAttackDone(TutorialManager? manager, TutorialData data)
        : base(manager, data)
    {
        if (InGameUIView.Instance is { } hud)
            hud.IsTutorialMeleeDone = true;
    }

    public override void Update()
    {
        base.Update();
        updated = true;
    }

    public override bool IsDone()
    {
        // This query has a side effect: the win fires whenever IsTriggerWin is set, even before
        // the first Update.
        if (HeroInGameInput.Instance is { IsTriggerWin: true } input)
            input.WinTrigger(true);
        return updated;
    }
}
