namespace Corvane.Game.Shell;

/// <summary>Ids of the game's sounds; the values are stored, so they never change.</summary>
public enum SoundsID
{
    gun_sr_bullet_slowmov = 5,
    hero_move_left_foot = 19,
    hero_behit_splash_1 = 27,
    zombie_behit_headshot_1 = 34,
    zombie_behit_slow_motion_kill_body = 36,
    zombie_behit_slow_motion_kill_head = 37,
    zombie_behit_bodyshot_1 = 38,
    zombie_appearing_male = 41,
    zombie_appearing_female = 42,
    zombie_appearing_brute = 43,
    zombie_appearing_hazmat = 44,
    zombie_appearing_spitter = 45,
    zombie_appearing_crawler = 46,
    zombie_appearing_jumper = 47,
    zombie_appearing_bat = 48,
    zombie_dying_brute = 49,
    zombie_dying_spitter = 50,
    zombie_dying_crawler = 51,
    zombie_dying_jumper = 52,
    zombie_dying_bat = 53,
    hero_medkit = 94,
    ui_click = 96,
    ui_chainkill_combo = 118,
    ui_headkill_combo = 119,
    ui_multikill_combo = 120,
    hero_behit_electric_1 = 162,
    zombie_behit_head_kill = 163,
}
