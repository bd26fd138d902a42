using Corvane.Framework.Views;

namespace Corvane.Game.Shell;

/// <summary>The game's one-button message dialog; the message is a text key shown in the player's language.</summary>
public class ShellMessageView : Message
{
    protected override void Start() => ShellDialogTexts.Localise(this);

    protected override void Update() => UpdateView();
}
