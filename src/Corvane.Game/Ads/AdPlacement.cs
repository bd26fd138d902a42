namespace Corvane.Game.Ads;

/// <summary>The places of the game that ask for an advert; the member name is also the text sent with events.</summary>
public enum AdPlacement
{
    Unknown = -1,
    Reward_Gold1 = 0,
    Reward_Daily_Extra_Reward = 1,
    Reward_DailyQuest = 2,
    Reward_EventQuest = 3,
    Reward_CampaignWin = 4,
    Reward_CampaignLose = 5,
    Reward_ProgressionQuest = 6,
    Quest_WatchAds = 8,
    Reward_ShopFreeGold = 9,
    Reward_GunUpgradeMissingCash = 10,
    Reward_PopupDroneFree = 11,
    Reward_PopupDronePremium = 12,
    end_battle_iv = 1000,
}
