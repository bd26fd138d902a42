using Corvane.Engine.Scenes;
using Corvane.Framework.Tutorial;
using Corvane.Framework.Tutorial.NodeData;
using Corvane.Game.Screens.Battle;
using TutorialStep = Corvane.Framework.Tutorial.Tutorial;

namespace Corvane.Game.Tutorial.Steps;

/// <summary>Releases the win that <see cref="TutorialWaitWin"/> held and plays the win music.</summary>
public sealed class TutorialUnlockWin(TutorialManager? manager, TutorialData data) : TutorialStep(manager, data)
{
    /// <summary>True from a win wait's creation until this step completes.</summary>
    public static bool LockWin;

    bool updated;

    public override void Update()
    {
        base.Update();
        if (updated)
            return;
        updated = true;
        LockWin = false;
        Shell.SoundManager.Instance?.PlayMainBackground(
            Shell.SoundsID.bgm_mission_win,
            Shell.SectionBGM.WinMusic,
            false,
            true
        );
    }

    public override bool IsDone() => updated;
}
