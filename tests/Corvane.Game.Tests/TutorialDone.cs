using Corvane.Game.Player;
using Corvane.Game.Tutorial;

namespace Corvane.Game.Tests;

/// <summary>Plays on as a player who has finished the main tutorial, so that saves and the full game rules apply.</summary>
static class TutorialDone
{
    public static void Mark()
    {
        var settings = UserData.SETTING.Value ??= new SettingUserData();
        settings.CheckPointTutorial = QlTutorialManager.CheckPointFinishTutorial;
        settings.AllTutorialCheckpoints[(int)FlowTutorialCondition.New140MainTutorial] =
            QlTutorialManager.CheckPointFinishTutorial;
        settings.IsTutorialComplete = true;
    }
}
