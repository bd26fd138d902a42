using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>
/// The game's yes-or-no dialog. Procedures pass a text key as the question; it is shown in the player's language.
/// </summary>
public class ShellQuestionView : Question
{
    protected override void Start() => ShellDialogTexts.Localise(this);

    protected override void Update() => UpdateView();
}
