namespace Corvane.Game.Shell;

/// <summary>The game's sound ids, named like their clips.</summary>
public enum SoundsID
{
    None = 0,
    ui_click,
    ui_button_back,
    ui_button_advance,
    ui_button_disabled,
    ui_buy_gun,
    ui_get_reward,
}
