namespace Corvane.Game.Shell;

/// <summary>Ids of the game's sounds; the values are stored, so they never change.</summary>
public enum SoundsID
{
    gun_sr_bullet_slowmov = 5,
    hero_move_left_foot = 19,
    hero_behit_moan_1 = 21,
    hero_female_behit_moan_1 = 23,
    hero_behit_splash_1 = 27,
    zombie_behit_slow_motion_kill_body = 36,
    zombie_behit_slow_motion_kill_head = 37,
    hero_medkit = 94,
    ui_click = 96,
    ui_button_advance = 97,
    ui_button_back = 98,
    ui_button_disabled = 99,
    ui_chainkill_combo = 118,
    ui_headkill_combo = 119,
    ui_multikill_combo = 120,
    ui_get_reward = 121,
    ui_buy_gun = 122,
    hero_behit_electric_1 = 162,
}
