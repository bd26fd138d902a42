namespace Corvane.Game.Shell;

/// <summary>Sound ids. Values are fixed.</summary>
public enum SoundsID
{
    gun_sr_bullet_slowmov = 5,
    zombie_behit_slow_motion_kill_body = 36,
    zombie_behit_slow_motion_kill_head = 37,
    ui_click = 96,
    ui_chainkill_combo = 118,
    ui_headkill_combo = 119,
    ui_multikill_combo = 120,
}
