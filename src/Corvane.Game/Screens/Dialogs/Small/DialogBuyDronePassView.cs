using Corvane.Framework.Views;
using Corvane.Game.Shell;

namespace Corvane.Game.Screens.Dialogs.Small;

/// <summary>
/// The drone pass, offered where the loadout's sweep needs it: it tells what the pass does. The game sells no pass, so
/// the dialog only closes.
/// </summary>
public sealed class DialogBuyDronePassView : BaseView
{
    public const string Path = "UI/DialogBuyDronePass/DialogBuyDronePass";

    public DialogBuyDronePassView() => Controller = new Controller();

    public void OnBtnClose() => SoundManager.Instance?.PlaySFXUI(SoundsID.ui_button_back, false, 1, -1);
}
