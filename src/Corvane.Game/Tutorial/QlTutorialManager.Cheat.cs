using Corvane.Game.Hub;
using Corvane.Game.Player;

namespace Corvane.Game.Tutorial;

/// <summary>Developer tools: replay a tutorial flow or force its start condition.</summary>
public sealed partial class QlTutorialManager
{
    /// <summary>Forgets that a flow was finished or passed, with its saved checkpoint, so it can run again.</summary>
    public void CheatResetTutorial(FlowTutorialCondition flow)
    {
        if (MainGame.Instance is not { UseCheat: true })
            return;
        RemoveTutorialFinished(flow);
        if (UserData.SETTING.Value is { AllTutorialCheckpoints: { } map } && map.Remove((int)flow))
        {
            UserData.SETTING.Raise();
            MainGame.TutorialSaveAllWrap();
        }
    }

    /// <summary>Makes a flow's start condition hold, whatever the player's progress.</summary>
    public void CheatTutorialCondition(FlowTutorialCondition flow)
    {
        if (MainGame.Instance is not { UseCheat: true } || listForceTutorialCondition.Contains(flow))
            return;
        listForceTutorialCondition.Add(flow);
    }
}
