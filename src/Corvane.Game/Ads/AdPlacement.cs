namespace Corvane.Game.Ads;

/// <summary>The places of the game that ask for an advert.</summary>
public enum AdPlacement
{
    Reward_Daily_Extra_Reward = 1,
    Reward_DailyQuest = 2,
    Reward_CampaignWin = 4,
    Reward_CampaignLose = 5,
    Reward_ProgressionQuest = 6,
    Quest_WatchAds = 8,
    Reward_ShopFreeGold = 9,
    Reward_PopupDroneFree = 11,
    Reward_PopupDronePremium = 12,
    end_battle_iv = 1000,
}
