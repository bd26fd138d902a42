using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Battle;
using Corvane.Game.Heroes;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Ends once the battle has started, and the mission's opening scene, when it has one, is over.</summary>
public sealed class TutorialWaitBattleStarted(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    public override bool IsDone() =>
        HeroInGameInput.Instance is { IsBattleStarted: true } && !TimelineInSceneManager.IsPlayingStart;
}
