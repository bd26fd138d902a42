using Corvane.Engine.Scenes;

namespace Corvane.Game.Online;

/// <summary>A native dialog: out of storage (its button ends the game) or a due update.</summary>
public sealed class AndroidDialog : Behaviour
{
    public DialogType dialogType;

    /// <summary>Run by the update dialog's no button and the back key.</summary>
    public System.Action? callbackNo;

    public void SetDialogType(DialogType type) => dialogType = type;

    public void ShowDialog() => Pending.Work();
}
