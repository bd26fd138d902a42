namespace Corvane.Game.Shell;

/// <summary>Ids of the game's sounds; the values are stored, so they never change.</summary>
public enum SoundsID
{
    hero_move_left_foot = 19,
    hero_behit_splash_1 = 27,
    hero_medkit = 94,
    ui_click = 96,
    hero_behit_electric_1 = 162,
}
