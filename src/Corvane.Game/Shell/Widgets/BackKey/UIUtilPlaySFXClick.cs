using Corvane.Engine.Scenes;

namespace Corvane.Game.Shell.Widgets.BackKey;

/// <summary>Plays the click sound for authored events.</summary>
public sealed class UIUtilPlaySFXClick : Behaviour
{
    public void PlaySFXUIClick() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_click, false, 1, -1);
}
