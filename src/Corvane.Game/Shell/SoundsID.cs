namespace Corvane.Game.Shell;

/// <summary>The game's sounds, each named like its clip file.</summary>
public enum SoundsID
{
    None = 0,
    ui_click,
    ui_button_back,
    ui_button_advance,
    ui_button_disabled,
    ui_buy_gun,
}
