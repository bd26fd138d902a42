/*
 * Puts the player back at the start of a new game. ResetData first clears the saved entries and
 * the stores in memory, then assigns a fresh record to each UserData property it lists, and only
 * then runs the set-up calls that fill those records with starting content. That order matters,
 * because defaults created earlier would be lost with the records being replaced.
 */
using Corvane.Framework.Systems;
using Corvane.Game.Player;
using Corvane.Game.Progression;
using Corvane.Game.Utils;
using Corvane.Game.Weapons;

namespace Corvane.Game.Hub;

public sealed partial class MainGame
{
    /// <summary>Replaces all player data by that of a new game and saves it.</summary>
    public static void ResetData()
    {
        // Entries only: the properties stay in the context, where cached handles keep them saved.
        LocalSaveSystem.Instance?.ClearAll();
        UserData.Reset();
        LiveResourceStore.Instance.Reset();

        UserData.MISSION.Value = new MissionUserData();
        UserData.SETTING.Value = new SettingUserData();
        UserData.HERO.Value = new HeroUserData();
        UserData.GUN.Value = new GunUserData();
        UserData.STORAGE.Value = new UserStorageData();
        // Kept in a local so that the set-up and the notification below act on the very object now
        // stored in UserData.
        var quest = new QuestUserData();
        UserData.QUEST.Value = quest;
        UserData.IAP.Value = new IAPUserData();
        var single = new SingleUserData { LangCurrent = LANGUAGE.ACCEPT };
        UserData.SINGLE.Value = single;
        UserData.OFFER.Value = new OfferData();
        UserData.FIREBASE.Value = new CloudData();
        UserData.STORYTELLERPLAYEDDATA.Value = new StoryTellerUserData();
        UserData.DRONE.Value = new DroneUserData();
        UserData.DAYAFTERDAYREWARD.Value = new DayAfterDayData();
        UserData.SKINHERO.Value = new SkinHeroUserData();
        UserData.CONSUMABLE_USER_DATA.Value = new ConsumableUserData();
        UserData.PXV_SERVER_USER_DATA.Value = new PXVServerUserData();
        UserData.ATM_DATA.Value = new ATMUserData();
        UserData.POPUP_USER_DATA.Value = new PopupUserData();
        UserData.AB_TEST_USER_DATA.Value = new ABTestUserData();
        UserData.INBOX_USER_DATA.Value = new InboxUserData();
        TotalMaxPowerAll.CurRegionSelect = 1;
        Rules.UnlockOnMissionProgress.ForgetReachedCheckpoint(); // the new game has reached none

        // From here on the new records are filled with starting quests and the default hero, so
        // all assignments must already be done.
        quest.ACHIEVEMENT.Init();
        QuestUserDataUtility.LoadingDefaultProgresionQuest();
        HeroUserDataController.Pub_CreateHero(DefaultHeroName);
        SaveAllWrap(false);
        GunManager.CreateAllDefaultGuns();
        DayAfterDaySystem.CheatDayAdd = 0;
        // Announced last, so that listeners find the quest record with its defaults in place.
        quest.CallActionChangeData();
    }
}
