using Corvane.Engine.Scenes;
using Corvane.Game.Hub;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Rating;

/// <summary>Confirms leaving the game, then saves, stops the music and quits a few frames later.</summary>
public class DialogQuitGameView : BaseView
{
    public const string Path = "UI/DialogQuitGame/DialogQuitGame";

    [NotCopied]
    public DialogQuitGameController DialogQuitGameController;

    /// <summary>The frame after which the game quits; 0 while no quit is pending.</summary>
    [NotCopied]
    public int QuitAtFrame;

    public SceneObject? GOOverAll;

    public DialogQuitGameView()
    {
        DialogQuitGameController = new DialogQuitGameController();
        Controller = DialogQuitGameController;
    }

    public override void StartView()
    {
        MainGame.SaveAllWrap(false);
        base.StartView();
    }

    public void QuitGame()
    {
        GOOverAll?.SetActive(true);
        SoundManager.Instance?.StopBGM();
        MainGame.Instance?.PrepareApplicationQuit();
        QuitAtFrame = Time.FrameCount + 3;
    }

    public void OnClickCancel() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);

    protected override void LateUpdate()
    {
        if (QuitAtFrame != 0 && QuitAtFrame < Time.FrameCount)
            SceneObject.World.RequestQuit();
    }
}
