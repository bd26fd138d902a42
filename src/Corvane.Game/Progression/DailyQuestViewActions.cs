namespace Corvane.Game.Progression;

/// <summary>Action names that quest panels post with the quest-view event for the quest screen to run.</summary>
public static class DailyQuestViewActions
{
    public const string RefreshDailyQuestView = "RefreshDailyQuestView";
    public const string ShowSkipQuestDialog = "ShowSkipQuestDialog";
    public const string ShowCampaignUI = "ShowCampaignUI";
    public const string ShowCampaignUIFTUE1590 = "ShowCampaignUIFTUE1590";
    public const string ShowCratesUI = "ShowCratesUI";
    public const string ShowStoreUI = "ShowStoreUI";
    public const string ShowMainBase = "ShowMainBase";
    public const string ShowStoreGunUpgrade = "ShowStoreGunUpgrade";
    public const string ShowStoreHero = "ShowStoreHero";
}
