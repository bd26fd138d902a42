namespace Corvane.Game.Ads;

/// <summary>Base of the pacing records; a default record is authored as data and copied at run time.</summary>
public abstract class AdsConfigData { }

/// <summary>The interstitial pacing record. Times are whole seconds.</summary>
public sealed class InterstitialAdsConfigData : AdsConfigData
{
    public bool iv_enable = true;
    public int iv_first_session_load_delay;
    public int iv_first_session_show_delay;
    public int iv_min_mission = 6;
    public int iv_load_delay;
    public int iv_show_delay;
    public int iv_finish_levels;
    public int iv_iv_delay_levels;
    public int iv_iv_delay_seconds;
    public int rv_iv_delay_levels;
    public int rv_iv_delay_seconds;
    public int iv_load_buffer;
}

/// <summary>The rewarded-video pacing record. Times are whole seconds.</summary>
public sealed class RewardedAdsConfigData : AdsConfigData
{
    public bool rv_enable = true;
    public int rv_first_session_load_delay;
    public int rv_load_delay;
    public int rv_show_impr_limit;
    public int rv_show_impr_limit_cooldown;
}
