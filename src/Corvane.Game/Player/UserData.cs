using Corvane.Framework.Context;

namespace Corvane.Game.Player;

/// <summary>
/// The 25 slots of the player's saved data, each a handle on the user-context property of a fixed key. The keys are
/// the preference keys of the device save, so they never change. After start-up every record slot holds a record:
/// the saved one, or a fresh empty one.
/// </summary>
public static class UserData
{
    public static readonly ContextProperty<string> USERNAME = new("USERNAME");
    public static readonly ContextProperty<string> USER_ID = new("USER_ID");
    public static readonly ContextProperty<string> GOOGLE_ID = new("GOOGLE_ID");
    public static readonly ContextProperty<string> GAME_CENTER_ID = new("GAME_CENTER_ID");
    public static readonly ContextProperty<string> Language = new("Language");
    public static readonly ContextProperty<MissionUserData> MISSION = new("MISSION");
    public static readonly ContextProperty<HeroUserData> HERO = new("HERO");
    public static readonly ContextProperty<GunUserData> GUN = new("GUN");
    public static readonly ContextProperty<UserStorageData> STORAGE = new("STORAGE");
    public static readonly ContextProperty<QuestUserData> QUEST = new("QUEST");
    public static readonly ContextProperty<SettingUserData> SETTING = new("SETTING");
    public static readonly ContextProperty<IAPUserData> IAP = new("IAP");
    public static readonly ContextProperty<SingleUserData> SINGLE = new("SINGLE");
    public static readonly ContextProperty<OfferData> OFFER = new("OFFER");
    public static readonly ContextProperty<CloudData> FIREBASE = new("FIREBASE");
    public static readonly ContextProperty<StoryTellerUserData> STORYTELLERPLAYEDDATA = new("STORYTELLERPLAYEDDATA");
    public static readonly ContextProperty<DroneUserData> DRONE = new("DRONE");
    public static readonly ContextProperty<DayAfterDayData> DAYAFTERDAYREWARD = new("DAYAFTERDAYREWARD");
    public static readonly ContextProperty<SkinHeroUserData> SKINHERO = new("SKINHERO");
    public static readonly ContextProperty<ConsumableUserData> CONSUMABLE_USER_DATA = new("CONSUMABLE_USER_DATA");
    public static readonly ContextProperty<PXVServerUserData> PXV_SERVER_USER_DATA = new("PXV_SERVER_USER_DATA");
    public static readonly ContextProperty<ATMUserData> ATM_DATA = new("ATM_DATA");
    public static readonly ContextProperty<PopupUserData> POPUP_USER_DATA = new("POPUP_USER_DATA");
    public static readonly ContextProperty<ABTestUserData> AB_TEST_USER_DATA = new("AB_TEST_USER_DATA");
    public static readonly ContextProperty<InboxUserData> INBOX_USER_DATA = new("INBOX_USER_DATA");

    /// <summary>Empties every slot, text slots first. A slot the save watches is not written empty: its entry stays.</summary>
    public static void Reset()
    {
        USERNAME.Value = null!;
        USER_ID.Value = null!;
        GOOGLE_ID.Value = null!;
        GAME_CENTER_ID.Value = null!;
        Language.Value = null!;
        MISSION.Value = null!;
        HERO.Value = null!;
        GUN.Value = null!;
        STORAGE.Value = null!;
        QUEST.Value = null!;
        SETTING.Value = null!;
        IAP.Value = null!;
        SINGLE.Value = null!;
        OFFER.Value = null!;
        FIREBASE.Value = null!;
        STORYTELLERPLAYEDDATA.Value = null!;
        DRONE.Value = null!;
        DAYAFTERDAYREWARD.Value = null!;
        SKINHERO.Value = null!;
        CONSUMABLE_USER_DATA.Value = null!;
        PXV_SERVER_USER_DATA.Value = null!;
        ATM_DATA.Value = null!;
        POPUP_USER_DATA.Value = null!;
        AB_TEST_USER_DATA.Value = null!;
        INBOX_USER_DATA.Value = null!;
    }
}
